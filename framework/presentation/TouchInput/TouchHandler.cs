using System.Globalization;

namespace Tolvo.TouchInput;

/// <summary>One touchable object's place in touch dispatch: its rules for taking touches, and the touches it holds.</summary>
public sealed class TouchHandler : IDisposable
{
    /// <summary>The priority a new handler has.</summary>
    public const TouchPriority DefaultPriority = TouchPriority.Lowest;

    /// <summary>The priority offered touches first.</summary>
    public const TouchPriority HighestPriority = TouchPriority.Critical;

    /// <summary>When it claims a new touch, nobody further down the hit list is offered it.</summary>
    [Saved] public bool SwallowsTouches { get; set; }

    /// <summary>A disabled handler refuses new touches; those it holds keep reaching it.</summary>
    [Saved] public bool IsEnabled { get; set; } = true;

    /// <summary>What decides on touches and hears of them; null once cut loose.</summary>
    public ITouchHandler? Delegate { get; set; }

    /// <summary>Whether a finger may come down while another is on the screen.</summary>
    [Saved] public bool HandleMultipleTouch { get; set; }

    /// <summary>Whether a new finger cancels the ones held; only with <see cref="HandleMultipleTouch"/>.</summary>
    [Saved] public bool ShouldCancelPreviousTouches { get; set; }

    /// <summary>Where the handler stands when a touch is offered; a lower value first.</summary>
    [Saved] public TouchPriority Priority { get; set; } = DefaultPriority;

    /// <summary>The touches held, by finger id, each with the event with which it began.</summary>
    public Dictionary<int, TouchEvent> ClaimedTouches { get; } = [];

    /// <summary>Asked by the dispatcher when this handler is under a new touch.</summary>
    public bool TouchBegan(TouchEvent touchEvent)
    {
        if (!IsEnabled || (!HandleMultipleTouch && !IsSingleTouch(Input.Touches)))
        {
            return false;
        }

        if (HandleMultipleTouch && ShouldCancelPreviousTouches)
        {
            CancelPreviousTouches(touchEvent.FingerId);
        }

        return Delegate?.FingerBegin(touchEvent) == true;
    }

    /// <summary>Passes the move on; a handler whose delegate has been cut loose hears nothing.</summary>
    public void TouchMoved(TouchEvent touchEvent) => Delegate?.FingerMove(touchEvent);

    /// <summary>Passes the end on to the delegate.</summary>
    public void TouchEnded(TouchEvent touchEvent) => Delegate?.FingerEnd(touchEvent);

    /// <summary>Passes the cancel on to the delegate.</summary>
    public void TouchCanceled(TouchEvent touchEvent) => Delegate?.FingerCancel(touchEvent);

    /// <summary>Tells the delegate of each held touch's cancellation, at the place where it began, and lets all go.</summary>
    public void CancelAllTouches()
    {
        foreach (var fingerId in ClaimedTouches.Keys.ToArray())
        {
            if (ClaimedTouches.TryGetValue(fingerId, out var claim))
            {
                Delegate?.FingerCancel(claim with { Phase = TouchPhase.Canceled });
            }
        }

        ClaimedTouches.Clear();
    }

    /// <summary>Lets go of the touches held and of the delegate, without telling it.</summary>
    public void Dispose()
    {
        ClaimedTouches.Clear();
        Delegate = null;
    }

    /// <summary>The handler's priority, owner and depth, for logs.</summary>
    public override string ToString()
    {
        var owner = Delegate?.Owner.OrNull();
        return string.Format(
            CultureInfo.InvariantCulture,
            "[TouchHandler: priority={0}, owner={1}, depth={2}]",
            Priority,
            owner?.Name ?? "NULL",
            owner is null ? "NaN" : owner.Transform.Position.Z.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Whether the platform shows at most one finger, or a finger landing while the only other one lifts. The mouse is never
    /// among the platform's touches.
    /// </summary>
    private static bool IsSingleTouch(ReadOnlySpan<Touch> touches) => touches.Length < 2
        || (touches.Length == 2
            && (IsLandingBesideLifting(touches[0], touches[1]) || IsLandingBesideLifting(touches[1], touches[0])));

    private static bool IsLandingBesideLifting(Touch landing, Touch other) => landing.Phase == TouchPhase.Began && other.IsOver;

    private void CancelPreviousTouches(int newFingerId)
    {
        foreach (var (fingerId, claim) in ClaimedTouches.ToArray())
        {
            if (fingerId != newFingerId)
            {
                Delegate!.FingerCancel(claim with { Phase = TouchPhase.Canceled });
            }
        }

        ClaimedTouches.Clear();
    }
}
