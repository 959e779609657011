namespace Tolvo.Initialization;

/// <summary>Puts the initialization screen up.</summary>
public sealed class InitializationInitializer : ModuleInitializer<InitializationSettings>
{
    protected override void InitializeModule()
    {
        if (Settings?.InitializationScreen.OrNull() is { } template)
        {
            AppInitializer.Show(template);
        }

        OnSuccess();
    }

    protected override bool IsModuleInitialized() => true;
}
