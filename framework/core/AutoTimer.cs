namespace Tolvo.Core;

/// <summary>A timer that is ticked at the start of every frame until it is disposed.</summary>
public class AutoTimer : BaseTimer
{
    public AutoTimer(float startTime = 0f, bool useUnscaledTime = false) : base(startTime, useUnscaledTime) =>
        TimingFrameLoop.Updated += UpdateTime;

    [Obsolete("An auto timer needs no owner.")]
    public AutoTimer(Component owner, float startTime) : this(startTime)
    {
    }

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
