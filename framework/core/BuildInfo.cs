namespace Tolvo.Core;

/// <summary>What kind of build is running.</summary>
public static class BuildInfo
{
    /// <summary>Whether this is a development build, which shows debugging aids.</summary>
    public static bool IsDevelopmentBuild => Application.IsDevelopmentBuild;

    /// <summary>Whether this is the studio's own branded build, which shows its own pictures in places.</summary>
    public static bool IsTolvoGames => false;
}
