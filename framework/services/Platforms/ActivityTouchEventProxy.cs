namespace Tolvo.Platforms;

/// <summary>Hears from the activity, on its thread, that it took a touch for a palm.</summary>
public sealed class ActivityTouchEventProxy
{
    private ActivityTouchEventProxy() => DeviceBridge.Activity?.Set("mTouchEventProxy", this);

    /// <summary>Raised, on the activity's thread, when the activity took a touch for a palm and dropped it.</summary>
    public static event Action? TouchCancelled
    {
        add => Instance.Cancelled += value;
        remove => Instance.Cancelled -= value;
    }

    private event Action? Cancelled;

    /// <summary>Whether a touch taken for a palm is dropped; when off, the activity keeps it.</summary>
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
