namespace Tolvo.Initialization;

/// <summary>The initializer of a module that has an entry in the <see cref="FrameworkSettings"/>.</summary>
public abstract class ModuleInitializer<T> : ModuleInitializer where T : ModuleSettings
{
    /// <summary>The module's settings, or defaults when it has no entry; null once this asset is disabled.</summary>
    public T? Settings { get; private set; }

    /// <summary>Whether the settings let the module start; true without settings.</summary>
    public override bool IsEnabled => Settings?.IsEnabled ?? true;

    /// <summary>Lets the settings go.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Settings = null;
    }

    /// <summary>Takes the module's settings from the framework settings, or defaults.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Settings = FrameworkSettings.Instance?.Get<T>() ?? Create<T>();
    }
}
