namespace Tolvo.LegalRequirements.Popup;

/// <summary>Keeps a block's height the same share of its container's height as the container grows or shrinks.</summary>
public class RelativeHeightScaler : UIBehaviour
{
    [Saved] private RectTransform? _containerRect;
    [Saved] private float _percentOfContainer;
    [Saved] private RectTransform? _uiRect;

    /// <summary>Takes the share from the heights as they are laid out now.</summary>
    public void Reset()
    {
        if (_containerRect.Exists() && OwnRect is { } own && _containerRect.SizeDelta.Y != 0f)
        {
            _percentOfContainer = own.SizeDelta.Y / _containerRect.SizeDelta.Y;
        }
    }

    private RectTransform? OwnRect => _uiRect.OrNull() ?? RectTransform;

    /// <summary>Sets the block's height to its share of the container's.</summary>
    protected override void OnRectTransformDimensionsChange()
    {
        if (!_containerRect.Exists() || OwnRect is not { } own)
        {
            return;
        }

        own.SizeDelta = new Vector2(own.SizeDelta.X, _containerRect.SizeDelta.Y * _percentOfContainer);
    }
}
