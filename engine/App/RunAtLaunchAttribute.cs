namespace Tolvo.Engine;

/// <summary>Has the engine call a static method without parameters once at launch.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RunAtLaunchAttribute(LaunchMoment moment = LaunchMoment.BeforeFirstScene) : Attribute
{
    /// <summary>When in the launch the method runs.</summary>
    public LaunchMoment Moment => moment;
}
