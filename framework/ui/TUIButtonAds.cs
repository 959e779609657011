namespace Tolvo.UI;

/// <summary>A toolkit button that hears only presses that really began on it in that frame; forwarded pointer events are ignored.</summary>
public class TUIButtonAds : TUIButton
{
    private bool _wasButtonPressed;

    public override void OnPointerDown(PointerEventData eventData)
    {
        _wasButtonPressed = EventSystem.IsPrimaryPressedThisFrame;
        if (_wasButtonPressed)
        {
            base.OnPointerDown(eventData);
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (_wasButtonPressed)
        {
            base.OnPointerUp(eventData);
        }
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        if (_wasButtonPressed || EventSystem.IsPrimaryPressedThisFrame)
        {
            base.OnPointerEnter(eventData);
        }
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        if (_wasButtonPressed)
        {
            base.OnPointerExit(eventData);
        }
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (_wasButtonPressed)
        {
            base.OnPointerClick(eventData);
            _wasButtonPressed = false;
        }
    }
}
