namespace Tolvo.UI;

/// <summary>
/// A row of two parts: the left shows an image at its own shape over a share of the width, the right takes the rest.
/// When one side's children are all hidden, the other takes the whole width and the share follows what is shown.
/// </summary>
public class SplitLayoutGroup : HorizontalLayoutGroup
{
    [Saved] private Image? _image;
    [Saved] private RectTransform? _parentRectTransform;
    [Saved] private RectTransform? _leftTransform;
    [Saved] private RectTransform? _rightTransform;
    [Saved] private List<RectTransform> _leftChildren = [];
    [Saved] private List<RectTransform> _rightChildren = [];
    [Saved] private float _widthRatio = 0.75f;
    [Saved] private float _defaultInverseRatio;
    private LayoutElement? _layoutElement;
    private Vector2 _imageSize;
    private Vector2 _remainderSize;
    private float _imageAspectRatio;

    /// <summary>Works out the two sides' sizes from the parent's width, and asks for the image's height.</summary>
    public override void CalculateLayoutInputVertical()
    {
        UpdateContainerSize();
        if (_layoutElement is not null)
        {
            _layoutElement.PreferredHeight = _imageSize.Y;
        }

        base.CalculateLayoutInputVertical();
    }

    /// <summary>Lays the row out across, then sizes the two sides after what they show.</summary>
    public override void SetLayoutHorizontal()
    {
        base.SetLayoutHorizontal();
        SizeSides();
    }

    /// <summary>Lays the row out down, then sizes the two sides after what they show.</summary>
    public override void SetLayoutVertical()
    {
        base.SetLayoutVertical();
        SizeSides();
    }

    /// <summary>Takes the image's shape, or the default one without a picture, and finds its layout element.</summary>
    protected override void OnCreate()
    {
        _imageAspectRatio = _image?.Sprite is { } sprite && sprite.Exists() ? sprite.Rect.Height / sprite.Rect.Width : _defaultInverseRatio;
        _layoutElement = GetComponent<LayoutElement>();
    }

    /// <summary>Works out the two sides' sizes again for the new size.</summary>
    protected override void OnRectTransformDimensionsChange()
    {
        UpdateContainerSize();
        base.OnRectTransformDimensionsChange();
    }

    private float Available => (_parentRectTransform?.Size.X ?? 0f) - Spacing;

    private void UpdateContainerSize()
    {
        if (_parentRectTransform is null)
        {
            return;
        }

        var imageWidth = Available * _widthRatio;
        _imageSize = new Vector2(imageWidth, imageWidth * _imageAspectRatio);
        _remainderSize = new Vector2(Available - imageWidth, imageWidth * _imageAspectRatio);
    }

    /// <summary>Sizes the two sides, keeping their anchors, after what each side shows.</summary>
    private void SizeSides()
    {
        var (left, right) = (_leftChildren.Count(Shown), _rightChildren.Count(Shown));
        if (left == _leftChildren.Count && right == _rightChildren.Count)
        {
            Size(_leftTransform, _imageSize);
            Size(_rightTransform, _remainderSize);
            return;
        }

        if (left == 0 && _rightChildren.Count > 0)
        {
            _widthRatio = (float)right / (_rightChildren.Count * _rightChildren.Count);
        }
        else if (right == 0 && _leftChildren.Count > 0)
        {
            _widthRatio = (float)left / (_leftChildren.Count * _leftChildren.Count);
        }

        var parentWidth = _parentRectTransform?.Size.X ?? 0f;
        var width = Available * _widthRatio;
        var height = width * _imageAspectRatio;
        var (leftWidth, rightWidth) = (left > 0, right > 0) switch
        {
            (true, true) => (width, Available - width),
            (true, false) => (parentWidth, 0f),
            (false, true) => (0f, parentWidth),
            _ => (0f, 0f),
        };
        Size(_leftTransform, new Vector2(leftWidth, height));
        Size(_rightTransform, new Vector2(rightWidth, height));
    }

    private static bool Shown(RectTransform child) => child.Exists() && child.SceneObject.IsActive;

    private static void Size(RectTransform? side, Vector2 size)
    {
        if (side is not null)
        {
            side.SetSizeWithCurrentAnchors(0, size.X);
            side.SetSizeWithCurrentAnchors(1, size.Y);
        }
    }
}
