namespace Tolvo.Initialization;

/// <summary>The settings of start-up itself.</summary>
public sealed class InitializationSettings : ModuleSettings
{
    [Saved] private InitializationScreen? _initializationScreen;

    /// <summary>The template of the screen shown while the app starts, or null for none.</summary>
    public InitializationScreen? InitializationScreen => _initializationScreen;
}
