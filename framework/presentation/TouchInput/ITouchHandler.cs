namespace Tolvo.TouchInput;

/// <summary>What decides whether a handler takes a touch, and hears of the touches it holds.</summary>
public interface ITouchHandler
{
    /// <summary>True claims the touch.</summary>
    bool FingerBegin(TouchEvent touchEvent);

    void FingerCancel(TouchEvent touchEvent);

    void FingerEnd(TouchEvent touchEvent);

    void FingerMove(TouchEvent touchEvent);

    /// <summary>The object whose colliders the touches must hit.</summary>
    SceneObject? Owner { get; }
}
