namespace Tolvo.TouchInput.Components;

/// <summary>Turns touches into a button's press, release, fire and cancel.</summary>
public sealed class ButtonComponent : BaseTouchComponent
{
    /// <summary>The touch side of the button that owns it, swallowing the touches it claims.</summary>
    public ButtonComponent(Component owner) : base(owner)
    {
        ButtonObj = owner as IButton;
        TouchHandler!.SwallowsTouches = true;
    }

    /// <summary>Where the button stands.</summary>
    public ButtonComponentState CurrentButtonState { get; set; } = ButtonComponentState.ButtonIdle;

    /// <summary>How far in pixels a finger may wander from the press before the button cancels; 0 never cancels.</summary>
    public float CancelThreshold { get; set; }

    /// <summary>The button told of the touches; null when the owner is not one.</summary>
    public IButton? ButtonObj { get; set; }

    /// <summary>Where the finger pressed, in screen pixels.</summary>
    public Vector2 FingerBeginPosition { get; set; }

    /// <summary>Notes where the finger pressed and asks the button to press; true when it did.</summary>
    public override bool FingerBegin(TouchEvent touchEvent)
    {
        FingerBeginPosition = touchEvent.Position;
        return ButtonObj?.OnButtonDown() ?? false;
    }

    /// <summary>Presses while a held finger is over the button and releases while none is.</summary>
    public override void FingerMove(TouchEvent touchEvent)
    {
        if (CancelThreshold > 0f && Vector2.Distance(FingerBeginPosition, touchEvent.Position) >= CancelThreshold)
        {
            TouchHandler!.CancelAllTouches();
        }

        foreach (var fingerId in TouchHandler!.ClaimedTouches.Keys)
        {
            if (TouchManager.Instance.GetRaycastHitsList(fingerId).Exists(IsOverOwner))
            {
                ButtonObj?.OnButtonDown();
                return;
            }
        }

        ButtonObj?.OnButtonUp();
    }

    /// <summary>Fires when the lifted finger is over the button, unless another finger still holds it there.</summary>
    public override void FingerEnd(TouchEvent touchEvent)
    {
        var isEndingOver = false;
        foreach (var fingerId in TouchHandler!.ClaimedTouches.Keys)
        {
            if (TouchManager.Instance.PreviousTouchHits.TryGetValue(fingerId, out var hits) && hits.Exists(IsOverOwner))
            {
                if (fingerId != touchEvent.FingerId)
                {
                    return;
                }

                isEndingOver = true;
            }
        }

        if (isEndingOver)
        {
            ButtonObj?.OnButtonFire();
        }
        else
        {
            ButtonObj?.OnButtonCancel();
        }
    }

    /// <summary>Tells the button its press is cancelled.</summary>
    public override void FingerCancel(TouchEvent touchEvent) => ButtonObj?.OnButtonCancel();

    private bool IsOverOwner(TouchHit hit) => hit.ColliderTransform.Exists() && hit.ColliderTransform.SceneObject == Owner;
}
