namespace Tolvo.Initialization;

/// <summary>Puts the initialization screen up.</summary>
public sealed class InitializationInitializer : ModuleInitializer<InitializationSettings>
{
    /// <summary>Shows the settings' initialization screen, if there is one.</summary>
    protected override void InitializeModule()
    {
        if (Settings?.InitializationScreen.OrNull() is { } template)
        {
            AppInitializer.Show(template);
        }

        OnSuccess();
    }

    /// <summary>Always done.</summary>
    protected override bool IsModuleInitialized() => true;
}
