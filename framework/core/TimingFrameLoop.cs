namespace Tolvo.Core;

/// <summary>The step that ticks auto timers, ahead of all components.</summary>
public static class TimingFrameLoop
{
    private static Action? s_updated;
    private static bool s_isInstalled;

    /// <summary>Raised once a frame. A handler is never subscribed twice.</summary>
    public static event Action Updated
    {
        add
        {
            Install();
            s_updated = s_updated - value + value;
        }
        remove => s_updated -= value;
    }

    private static void Install()
    {
        if (s_isInstalled)
        {
            return;
        }

        s_isInstalled = true;
        if (FrameLoopHooks.GetSubsystemIndex<FramePhase.Update>(FrameLoop.Current) < 0)
        {
            Log.Error($"The frame loop has no {nameof(FramePhase.Update)} phase. Auto timers will not work.");
            return;
        }

        FrameLoopHooks.InsertSubsystem<FramePhase.Update>(typeof(TimingFrameLoop), 0, () => s_updated?.Invoke());
    }
}
