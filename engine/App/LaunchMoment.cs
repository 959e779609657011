namespace Tolvo.Engine;

/// <summary>When a launch hook runs.</summary>
public enum LaunchMoment
{
    /// <summary>
    /// Before all other hooks, for registering what they, or the content check, may need. These run even where the others
    /// are turned off, so they must start nothing.
    /// </summary>
    Earliest,
    /// <summary>After the launch hooks of <see cref="Earliest"/>, before the first scene loads.</summary>
    BeforeFirstScene,
    /// <summary>Once the first scene has loaded.</summary>
    AfterFirstScene,
}
