using Tolvo.Initialization;

namespace Tolvo.Projects;

/// <summary>The settings of the running project.</summary>
public static class TolvoProjectSettings
{
    public static IProjectSettings? Settings => FrameworkSettings.Instance?.Get<ProjectSettingsAsset>();

    public static string? ProjectShortCode => Settings?.ProjectShortCode;
}
