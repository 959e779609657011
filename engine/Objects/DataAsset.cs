namespace Tolvo.Engine;

/// <summary>An object of saved data that lives outside any scene.</summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>Makes an asset with its defaults and runs its creation and enable hooks.</summary>
    public static T Create<T>() where T : DataAsset => (T)Create(typeof(T));

    /// <inheritdoc cref="Create{T}"/>
    public static DataAsset Create(Type type)
    {
        var asset = (DataAsset)TypeCatalog.Construct(type);
        asset.Awaken();
        return asset;
    }

    /// <summary>Takes its data from content: its saved members, unless it has a written form of its own.</summary>
    internal virtual void Read(ContentMap fields, ValueReader reader) => reader.Fill(this, fields);

    internal void Awaken()
    {
        Guarded.Run(this, static asset => asset.OnCreate());
        Guarded.Run(this, static asset => asset.OnEnable());
    }

    /// <summary>Runs once when the asset is loaded, created or copied, after its fields are filled.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs right after <see cref="OnCreate"/>.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs when the asset is destroyed.</summary>
    protected virtual void OnDisable()
    {
    }

    private protected override void Release() => Guarded.Run(this, static asset => asset.OnDisable());
}
