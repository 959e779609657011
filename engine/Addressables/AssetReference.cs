namespace Tolvo.Engine;

/// <summary>Names an asset by its key without loading it. Content writes it as the key.</summary>
public class AssetReference(string key)
{
    /// <summary>The key the reference names.</summary>
    public string Key => key;

    /// <summary>The load that this reference holds, until it is released.</summary>
    public AssetHandle? Handle { get; private set; }

    /// <summary>What the held load gave; null before it ends, after a failure and once released.</summary>
    public EngineObject? Asset => Handle?.Result;

    /// <summary>Whether the key leads anywhere.</summary>
    public bool Exists => Addressables.Locate(Key) is not null;

    /// <summary>Starts the load, or gives the one that is held already.</summary>
    public AssetHandle<T> LoadAssetAsync<T>() where T : EngineObject =>
        (AssetHandle<T>)(Handle is AssetHandle<T> { IsValid: true } ? Handle : Handle = Addressables.LoadAssetAsync<T>(Key));

    /// <summary>Makes a copy of the key's template under the parent; the copy is destroyed when its handle is released.</summary>
    public AssetHandle<SceneObject> InstantiateAsync(Transform? parent = null, bool inWorldSpace = false) =>
        Addressables.InstantiateAsync(Key, parent, inWorldSpace);

    /// <summary>Releases the held load, if any, so that the next load starts anew.</summary>
    public void ReleaseAsset()
    {
        Handle?.Release();
        Handle = null;
    }

    /// <summary>Shows the reference by its key, which is how logs and messages name what it loads.</summary>
    public override string ToString() => Key;

    /// <summary>A reference of the same kind and key that holds no load, for a copied object.</summary>
    internal AssetReference Copy()
    {
        var copy = (AssetReference)MemberwiseClone();
        copy.Handle = null;
        return copy;
    }

    private sealed class Converter : IValueConverter
    {
        public bool Converts(Type type) => type.IsAssignableTo(typeof(AssetReference));

        public object? Read(ContentNode node, Type type, ValueReader reader) => Activator.CreateInstance(type, node.AsText());
    }
}

/// <summary>A reference to an asset of one type. Subclasses keep a constructor that takes the key.</summary>
public class AssetReference<T>(string key) : AssetReference(key) where T : EngineObject
{
    /// <summary>The held load's result as the reference's type; null before it ends or when it is another type.</summary>
    public new T? Asset => base.Asset as T;

    /// <summary>Starts the load of the reference's type, or gives the one that is held already.</summary>
    public AssetHandle<T> LoadAssetAsync() => LoadAssetAsync<T>();
}
