namespace Tolvo.Core;

/// <summary>What kind of build is running.</summary>
public static class BuildInfo
{
    public static bool IsDevelopmentBuild => Application.IsDevelopmentBuild;
}
