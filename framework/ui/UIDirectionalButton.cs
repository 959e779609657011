using Tolvo.Cameras;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace Tolvo.UI;

/// <summary>A hold area whose left and right halves press one of two touch buttons, which never fire.</summary>
public class UIDirectionalButton : BaseTouchable, ITouchable
{
    private TouchableComponent? _touchableComponent;

    /// <summary>Where the area stands among the things that touches reach.</summary>
    [Saved] public TouchPriority TouchPriority { get; set; } = TouchPriority.Critical;

    /// <summary>Whether the area keeps its touches from what lies behind it.</summary>
    [Saved] public bool SwallowsTouches { get; set; } = true;

    /// <summary>Whether the area hears more than one finger.</summary>
    [Saved] public bool UseMultiTouches { get; set; } = true;

    /// <summary>The button pressed while a finger holds the left half.</summary>
    [Saved] public UIButton? ButtonLeft { get; set; }

    /// <summary>The button pressed while a finger holds the right half.</summary>
    [Saved] public UIButton? ButtonRight { get; set; }

    /// <summary>The half a finger holds now.</summary>
    public UIButtonDirection CurrentDirection { get; private set; }

    /// <summary>Presses the button of the half the finger is on, and takes the touch.</summary>
    public virtual bool OnTouchBegan(TouchEvent touchEvent)
    {
        UpdateDirection(touchEvent);
        return true;
    }

    /// <summary>Switches the pressed button when the finger crosses to the other half or leaves the area.</summary>
    public virtual void OnTouchMoved(TouchEvent touchEvent) => UpdateDirection(touchEvent);

    /// <summary>Cancels the pressed button and tells observers that no half is held.</summary>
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

    /// <summary>Takes its hold on touches at its priority.</summary>
    protected override void OnFirstFrame()
    {
        _touchableComponent = new TouchableComponent(this, SwallowsTouches);
        _touchableComponent.RegisterTouchComponent(TouchPriority);
        _touchableComponent.TouchHandler!.HandleMultipleTouch = UseMultiTouches;
    }

    /// <summary>Lets go of its hold on touches.</summary>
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
