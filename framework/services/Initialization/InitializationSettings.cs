namespace Tolvo.Initialization;

/// <summary>The settings of start-up itself.</summary>
public sealed class InitializationSettings : ModuleSettings
{
    [Saved] private InitializationScreen? _initializationScreen;

    public InitializationScreen? InitializationScreen => _initializationScreen;
}
