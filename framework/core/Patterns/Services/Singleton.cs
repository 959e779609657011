namespace Tolvo.Core;

/// <summary>A one-of-a-kind plain object, made on first use by its constructor without parameters.</summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            PrewarmInstance();
            return _instance!;
        }
    }

    /// <summary>Asks without making the object.</summary>
    public static bool IsInstanceNull => _instance is null;

    public static void PrewarmInstance()
    {
        if (_instance is null)
        {
            _instance = (T)TypeCatalog.Construct(typeof(T));
            _instance.Initialize();
        }
    }

    /// <summary>Drops the shared object; the next use makes a new one.</summary>
    public virtual void Clear() => _instance = null;

    /// <summary>Runs once, right after the object is made and registered.</summary>
    protected virtual void Initialize()
    {
    }
}
