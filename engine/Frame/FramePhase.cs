namespace Tolvo.Engine;

/// <summary>The tags of the frame loop's phases, in the order they run.</summary>
public static class FramePhase
{
    /// <summary>Input, work posted by other threads, and scene loads.</summary>
    public struct Begin;

    /// <summary>Subsystems that poll devices before the components' frame hooks; empty unless a module adds one.</summary>
    public struct PreUpdate;

    /// <summary>Components' frame hooks, then routines.</summary>
    public struct Update;

    /// <summary>Whatever moves by itself.</summary>
    public struct Animation;

    /// <summary>Components' late hooks.</summary>
    public struct LateUpdate;

    /// <summary>End-of-frame routines and deferred destruction. The host draws after it.</summary>
    public struct End;
}
