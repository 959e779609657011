namespace Tolvo.Core;

/// <summary>The step that ticks auto timers, ahead of all components.</summary>
public static class TimingFrameLoop
{
    private static Action? _updated;
    private static bool _isInstalled;

    /// <summary>Raised once a frame. A handler is never subscribed twice.</summary>
    public static event Action Updated
    {
        add
        {
            Install();
            _updated = _updated - value + value;
        }
        remove => _updated -= value;
    }

    private static void Install()
    {
        if (_isInstalled)
        {
            return;
        }

        _isInstalled = true;
        if (FrameLoopHooks.GetSubsystemIndex<FramePhase.Update>(FrameLoop.Current) < 0)
        {
            Log.Error($"The frame loop has no {nameof(FramePhase.Update)} phase. Auto timers will not work.");
            return;
        }

        FrameLoopHooks.InsertSubsystem<FramePhase.Update>(typeof(TimingFrameLoop), 0, () => _updated?.Invoke());
    }
}
