namespace Tolvo.TouchInput.Components;

/// <summary>The owner of a touchable, draggable or slider component.</summary>
public interface ITouchable
{
    /// <summary>True claims the touch.</summary>
    bool OnTouchBegan(TouchEvent touchEvent);

    /// <summary>Called at the end of a touch and at its cancellation alike.</summary>
    void OnTouchEnded(TouchEvent touchEvent);

    /// <summary>Called as a claimed finger moves.</summary>
    void OnTouchMoved(TouchEvent touchEvent);
}
