using Tolvo.Initialization;

namespace Tolvo.Projects;

/// <summary>The project's entry in the framework settings.</summary>
public sealed class ProjectSettingsAsset : ModuleSettings, IProjectSettings
{
    [Saved] private ProjectSettings? _settings = new();

    /// <summary>The project's three-character code, or null when none is set.</summary>
    public string? ProjectShortCode => _settings?.ProjectShortCode;
}
