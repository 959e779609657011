namespace Tolvo.TouchInput;

/// <summary>What decides whether a handler takes a touch, and hears of the touches it holds.</summary>
public interface ITouchHandler
{
    /// <summary>True claims the touch.</summary>
    bool FingerBegin(TouchEvent touchEvent);

    /// <summary>Called when a held touch is cancelled.</summary>
    void FingerCancel(TouchEvent touchEvent);

    /// <summary>Called when a held finger lifts.</summary>
    void FingerEnd(TouchEvent touchEvent);

    /// <summary>Called when a held finger moves.</summary>
    void FingerMove(TouchEvent touchEvent);

    /// <summary>The object whose colliders the touches must hit.</summary>
    SceneObject? Owner { get; }
}
