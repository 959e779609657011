using Tolvo.Initialization;

namespace Tolvo.Projects;

/// <summary>The project's entry in the framework settings.</summary>
public sealed class ProjectSettingsAsset : ModuleSettings, IProjectSettings
{
    [Saved] private ProjectSettings? _settings = new();

    public string? ProjectShortCode => _settings?.ProjectShortCode;
}
