namespace Tolvo.Platforms;

/// <summary>Hears from the activity, on its thread, that it took a touch for a palm.</summary>
public sealed class ActivityTouchEventProxy
{
    private ActivityTouchEventProxy() => DeviceBridge.Activity?.Set("mTouchEventProxy", this);

    public static event Action? TouchCancelled
    {
        add => Instance.Cancelled += value;
        remove => Instance.Cancelled -= value;
    }

    private event Action? Cancelled;

    public static bool IsPalmRejectionEnabled { get; set; } = true;

    private static ActivityTouchEventProxy Instance => field ??= new ActivityTouchEventProxy();

    /// <summary>Called by the activity; the answer says whether the touch is to be dropped.</summary>
    public bool OnTouchCancelled()
    {
        if (!IsPalmRejectionEnabled)
        {
            return false;
        }

        Cancelled?.Invoke();
        return true;
    }
}
