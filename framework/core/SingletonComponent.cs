namespace Tolvo.Core;

/// <summary>A component of which the app needs only one.</summary>
public abstract class SingletonComponent : SubjectObserver
{
    /// <summary>Runs when the component is destroyed.</summary>
    public abstract void Clear();

    /// <summary>Runs when the component is created.</summary>
    protected abstract void Initialize();

    /// <summary>Registers this component as the one instance.</summary>
    protected override void OnCreate() => Initialize();

    /// <summary>Gives up the place of the one instance.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        Clear();
    }
}

/// <summary>A one-of-a-kind component that is made on first use and survives scene loads.</summary>
public abstract class SingletonComponent<T> : SingletonComponent where T : SingletonComponent<T>
{
    private static T? s_instance;

    /// <summary>The one component. Nothing is made while the app is not playing, so it may then be null.</summary>
    public static T Instance
    {
        get
        {
            PrewarmInstance();
            return s_instance.OrNull()!;
        }
    }

    /// <summary>Asks without making the component.</summary>
    public static bool IsInstanceNull => !s_instance.Exists();

    /// <summary>Finds or makes the component now if there is none, on an object named after the type that survives scene loads.</summary>
    public static void PrewarmInstance()
    {
        if (IsInstanceNull)
        {
            CreateInstance();
        }
    }

    /// <summary>Gives up the place of the one instance, if this is it.</summary>
    public override void Clear()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    /// <summary>Takes the place of the one instance.</summary>
    protected override void Initialize() => s_instance = (T)this;

    private static void CreateInstance()
    {
        var name = typeof(T).Name;
        var owner = SceneObject.Find(name) ?? (Application.IsPlaying ? new SceneObject(name) : null);
        s_instance = owner?.GetOrAddComponent<T>();
        owner?.KeepAcrossScenes();
    }
}
