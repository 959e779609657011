namespace Tolvo.AgeGates;

/// <summary>Whether the gate may show its answers on screen; off in every build the app ships.</summary>
public static class BuildInfo
{
    /// <summary>Whether this is a development build, which shows answers and development-only actions.</summary>
    public static bool IsDevelopmentBuild { get; set; }
}
