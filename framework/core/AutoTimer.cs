namespace Tolvo.Core;

/// <summary>A timer that is ticked at the start of every frame until it is disposed.</summary>
public class AutoTimer : BaseTimer
{
    /// <summary>A timer of the given length in seconds, ticked by game time or, if asked, by real time.</summary>
    public AutoTimer(float startTime = 0f, bool useUnscaledTime = false) : base(startTime, useUnscaledTime) =>
        TimingFrameLoop.Updated += UpdateTime;

    /// <summary>Kept for older callers; the owner is ignored.</summary>
    [Obsolete("An auto timer needs no owner.")]
    public AutoTimer(Component owner, float startTime) : this(startTime)
    {
    }

    /// <summary>Also stops the per-frame ticking.</summary>
    protected override void Dispose(bool disposing)
    {
        if (Disposed)
        {
            return;
        }

        base.Dispose(disposing);
        TimingFrameLoop.Updated -= UpdateTime;
    }
}
