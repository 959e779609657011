namespace Tolvo.Engine;

/// <summary>A condition that a routine yields; it is asked once a frame, from the next frame on.</summary>
public abstract class Wait
{
    /// <summary>Resumes after every late hook of this frame.</summary>
    public static Wait EndOfFrame { get; } = While(() => false);

    /// <summary>Whether the routine stays paused this frame.</summary>
    public abstract bool KeepWaiting { get; }

    /// <summary>Holds the routine while the condition is true.</summary>
    public static Wait While(Func<bool> condition) => new Condition(condition, waitsWhile: true);

    /// <summary>Holds the routine until the condition is true.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition, waitsWhile: false);

    private sealed class Condition(Func<bool> condition, bool waitsWhile) : Wait
    {
        public override bool KeepWaiting => condition() == waitsWhile;
    }
}
