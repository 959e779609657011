namespace Tolvo.Content;

/// <summary>Loads by key within the frame, and keeps each result, a failed one too, until the key is released.</summary>
public static class SyncAssetLoader
{
    private static readonly Dictionary<object, AssetHandle> HandlesByKey = [];

    /// <summary>True from the first frame on.</summary>
    public static bool Ready { get; private set; }

    /// <summary>The asset; null when the load failed, which is logged once.</summary>
    public static T? LoadAsset<T>(object key) where T : EngineObject
    {
        CheckCanLoad(key);
        return HandlesByKey.TryGetValue(key, out var kept) ? (T?)kept.Result : Finish(key, Addressables.LoadAssetAsync<T>(key));
    }

    /// <summary>A new copy of the template. Releasing the key destroys the latest one.</summary>
    public static SceneObject? Instantiate(object key, Transform? parent = null, bool instantiateInWorldSpace = false)
    {
        CheckCanLoad(key);
        return Finish(key, Addressables.InstantiateAsync(key, parent, instantiateInWorldSpace));
    }

    /// <summary>Lets go of what the key loaded, and destroys its latest copy.</summary>
    public static void Release(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        HandlesByKey.Remove(key, out var handle);
        handle?.Release();
    }

    [RunAtLaunch(LaunchMoment.AfterFirstScene)]
    private static void Initialize()
    {
        Addressables.BundleProvider ??= new SyncBundleProvider();
        Addressables.InitializeAsync().Completed += _ => Ready = true;
    }

    private static void CheckCanLoad(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!Ready)
        {
            throw new InvalidOperationException("SyncAssetLoader is not yet initialized.");
        }
    }

    private static T? Finish<T>(object key, AssetHandle<T> handle) where T : EngineObject
    {
        handle.WaitForCompletion();
        if (handle.Exception is { } failure)
        {
            Log.Exception(failure);
        }

        HandlesByKey[key] = handle;
        return handle.Result;
    }
}
