using Tolvo.Core;

namespace Tolvo.Animation;

/// <summary>Loads the asset of a reference, and releases it when reverted. It reports the end of a load that failed too.</summary>
public sealed class LoadAssetReferenceCommand<T> : IAsyncCommand where T : EngineObject
{
    private AssetHandle<T>? _pending;

    /// <exception cref="ArgumentNullException">No reference is given.</exception>
    public LoadAssetReferenceCommand(AssetReference<T> assetReference)
    {
        ArgumentNullException.ThrowIfNull(assetReference);
        AssetReference = assetReference;
    }

    /// <summary>Raised with this command when its load has ended, whether or not it gave an asset.</summary>
    public event Action<IAsyncCommand>? Executed;

    /// <summary>Raised with this command once its asset is released.</summary>
    public event Action<IAsyncCommand>? Reverted;

    /// <summary>The reference whose asset is loaded and released.</summary>
    public AssetReference<T> AssetReference { get; }

    /// <summary>Loads the asset, or reports at once when it is loaded already.</summary>
    public void Execute()
    {
        if (AssetReference.Asset is not null)
        {
            Executed?.Invoke(this);
            return;
        }

        _pending = AssetReference.LoadAssetAsync();
        _pending.Completed -= OnLoaded;
        _pending.Completed += OnLoaded;
    }

    /// <summary>Releases the asset; a load still under way is given up, so that it never reports after being taken back.</summary>
    public void Revert()
    {
        if (_pending is not null || AssetReference.Asset is not null)
        {
            ForgetPending();
            AssetReference.ReleaseAsset();
        }

        Reverted?.Invoke(this);
    }

    /// <summary>Drops the listeners, gives up a load under way and releases the asset.</summary>
    public void Dispose()
    {
        (Executed, Reverted) = (null, null);
        if (_pending is not null || AssetReference.Asset is not null)
        {
            ForgetPending();
            AssetReference.ReleaseAsset();
        }
    }

    private void OnLoaded(AssetHandle<T> handle)
    {
        ForgetPending();
        Executed?.Invoke(this);
    }

    private void ForgetPending()
    {
        _pending?.Completed -= OnLoaded;
        _pending = null;
    }
}
