namespace Tolvo.Core;

/// <summary>A one-of-a-kind plain object, made on first use by its constructor without parameters.</summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    private static T? s_instance;

    /// <summary>The one object, made on first use.</summary>
    public static T Instance
    {
        get
        {
            PrewarmInstance();
            return s_instance!;
        }
    }

    /// <summary>Asks without making the object.</summary>
    public static bool IsInstanceNull => s_instance is null;

    /// <summary>Makes the object now if it does not yet exist, so that its first use costs nothing.</summary>
    public static void PrewarmInstance()
    {
        if (s_instance is null)
        {
            s_instance = (T)TypeCatalog.Construct(typeof(T));
            s_instance.Initialize();
        }
    }

    /// <summary>Drops the shared object; the next use makes a new one.</summary>
    public virtual void Clear() => s_instance = null;

    /// <summary>Runs once, right after the object is made and registered.</summary>
    protected virtual void Initialize()
    {
    }
}
