namespace Tolvo.UI;

/// <summary>A toolkit button that hears only presses that really began on it in that frame; forwarded pointer events are ignored.</summary>
public class TUIButtonAds : TUIButton
{
    private bool _wasButtonPressed;

    /// <summary>Takes the press only when the primary pointer went down this frame.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        _wasButtonPressed = EventSystem.IsPrimaryPressedThisFrame;
        if (_wasButtonPressed)
        {
            base.OnPointerDown(eventData);
        }
    }

    /// <summary>Takes the lift only after a press it took.</summary>
    public override void OnPointerUp(PointerEventData eventData)
    {
        if (_wasButtonPressed)
        {
            base.OnPointerUp(eventData);
        }
    }

    /// <summary>Takes the entry only after, or with, a press of its own.</summary>
    public override void OnPointerEnter(PointerEventData eventData)
    {
        if (_wasButtonPressed || EventSystem.IsPrimaryPressedThisFrame)
        {
            base.OnPointerEnter(eventData);
        }
    }

    /// <summary>Takes the exit only after a press it took.</summary>
    public override void OnPointerExit(PointerEventData eventData)
    {
        if (_wasButtonPressed)
        {
            base.OnPointerExit(eventData);
        }
    }

    /// <summary>Takes the click only after a press it took, and then forgets the press.</summary>
    public override void OnPointerClick(PointerEventData eventData)
    {
        if (_wasButtonPressed)
        {
            base.OnPointerClick(eventData);
            _wasButtonPressed = false;
        }
    }
}
