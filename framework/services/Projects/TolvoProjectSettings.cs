using Tolvo.Initialization;

namespace Tolvo.Projects;

/// <summary>The settings of the running project.</summary>
public static class TolvoProjectSettings
{
    /// <summary>The project's entry in the framework settings, or null when there is none.</summary>
    public static IProjectSettings? Settings => FrameworkSettings.Instance?.Get<ProjectSettingsAsset>();

    /// <summary>The project's three-character code, or null.</summary>
    public static string? ProjectShortCode => Settings?.ProjectShortCode;
}
