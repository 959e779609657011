namespace Tolvo.AgeGates;

/// <summary>Whether the gate may show its answers on screen; off in every build the app ships.</summary>
public static class BuildInfo
{
    public static bool IsDevelopmentBuild { get; set; }
}
