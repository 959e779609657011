namespace Tolvo.LegalRequirements.Popup;

/// <summary>Keeps a block as tall as its parent block, leaving its width alone.</summary>
public class UIScaleToParent : UIBehaviour
{
    [Saved] private RectTransform? _uiRect;

    public RectTransform? UIRect => _uiRect = _uiRect.OrNull() ?? RectTransform;

    protected override void OnRectTransformDimensionsChange()
    {
        if (Transform.Parent is not RectTransform parent || UIRect is not { } own)
        {
            return;
        }

        own.SizeDelta = new Vector2(own.SizeDelta.X, parent.SizeDelta.Y);
    }
}
