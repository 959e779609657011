namespace Tolvo.Engine;

/// <summary>When a launch hook runs.</summary>
public enum LaunchMoment
{
    /// <summary>Before all other hooks, for registering what they may need.</summary>
    Earliest,
    BeforeFirstScene,
    AfterFirstScene,
}
