namespace Tolvo.AgeGates;

/// <summary>Whether the gate may show its answers on screen; off in every build the app ships.</summary>
public static class BuildInfo
{
    /// <summary>Whether the gate may show its answers on screen; set only in development builds.</summary>
    public static bool IsDevelopmentBuild { get; set; }
}
