namespace Tolvo.Engine;

/// <summary>A control that acts when it is tapped, or submitted while selected.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Raised on a tap or a submit, while the button is live and interactable.</summary>
    public event Action? OnClick;

    /// <summary>Acts on a tap.</summary>
    public virtual void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Acts on a submit and shows the pressed colour.</summary>
    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();
        if (IsLive && IsInteractable())
        {
            DoStateTransition(SelectionState.Pressed, instant: false);
        }
    }

    private void Press()
    {
        if (IsLive && IsInteractable())
        {
            OnClick?.Invoke();
        }
    }
}
