namespace Tolvo.LegalRequirements.Popup;

/// <summary>Keeps a block as tall as its parent block, leaving its width alone.</summary>
public class UIScaleToParent : UIBehaviour
{
    [Saved] private RectTransform? _uiRect;

    /// <summary>The block that is kept as tall as its parent; this object's own when none is set.</summary>
    public RectTransform? UIRect => _uiRect = _uiRect.OrNull() ?? RectTransform;

    /// <summary>Sets the block's height to its parent's.</summary>
    protected override void OnRectTransformDimensionsChange()
    {
        if (Transform.Parent is not RectTransform parent || UIRect is not { } own)
        {
            return;
        }

        own.SizeDelta = new Vector2(own.SizeDelta.X, parent.SizeDelta.Y);
    }
}
