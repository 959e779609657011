using Tolvo.Cameras;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace Tolvo.UI;

/// <summary>A hold area whose left and right halves press one of two touch buttons, which never fire.</summary>
public class UIDirectionalButton : BaseTouchable, ITouchable
{
    private TouchableComponent? _touchableComponent;

    [Saved] public TouchPriority TouchPriority { get; set; } = TouchPriority.Critical;

    [Saved] public bool SwallowsTouches { get; set; } = true;

    [Saved] public bool UseMultiTouches { get; set; } = true;

    [Saved] public UIButton? ButtonLeft { get; set; }

    [Saved] public UIButton? ButtonRight { get; set; }

    public UIButtonDirection CurrentDirection { get; private set; }

    public virtual bool OnTouchBegan(TouchEvent touchEvent)
    {
        UpdateDirection(touchEvent);
        return true;
    }

    public virtual void OnTouchMoved(TouchEvent touchEvent) => UpdateDirection(touchEvent);

    public virtual void OnTouchEnded(TouchEvent touchEvent)
    {
        if (CurrentDirection == UIButtonDirection.Right)
        {
            ButtonRight?.OnButtonCancel();
        }
        else if (CurrentDirection == UIButtonDirection.Left)
        {
            ButtonLeft?.OnButtonCancel();
        }

        CurrentDirection = UIButtonDirection.None;
        NotifyObservers(UIButtonDirection.None);
    }

    protected override void OnFirstFrame()
    {
        _touchableComponent = new TouchableComponent(this, SwallowsTouches);
        _touchableComponent.RegisterTouchComponent(TouchPriority);
        _touchableComponent.TouchHandler!.HandleMultipleTouch = UseMultiTouches;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _touchableComponent?.Dispose();
        _touchableComponent = null;
    }

    private void UpdateDirection(TouchEvent touchEvent)
    {
        var direction = DirectionAt(touchEvent.Position);
        Log.Info("Dir: " + direction);
        if (direction == CurrentDirection)
        {
            return;
        }

        Press(ButtonLeft, direction == UIButtonDirection.Left);
        Press(ButtonRight, direction == UIButtonDirection.Right);
        CurrentDirection = direction;
        NotifyObservers(direction);
    }

    private static void Press(UIButton? button, bool isDown)
    {
        if (isDown)
        {
            button?.OnButtonDown();
        }
        else
        {
            button?.OnButtonCancel();
        }
    }

    /// <summary>Left or right of the collider's middle while inside it, tested at the collider's own depth.</summary>
    private UIButtonDirection DirectionAt(Vector2 screenPoint)
    {
        if (CameraManager.Instance.GUICamera is not { } camera || GetComponent<Collider>() is not { } collider)
        {
            return UIButtonDirection.None;
        }

        var bounds = collider.Bounds;
        var point = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f)) with { Z = bounds.Center.Z };
        return !bounds.Contains(point) ? UIButtonDirection.None
            : point.X < bounds.Center.X ? UIButtonDirection.Left : UIButtonDirection.Right;
    }
}
