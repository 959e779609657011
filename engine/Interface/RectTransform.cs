namespace Tolvo.Engine;

/// <summary>
/// A transform that is also a rectangle: anchored to its parent's rectangle, sized and placed about a pivot.
/// Its local position follows from the anchors, and setting the position moves the anchored position with it.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    private Vector3 _anchoredPosition;
    private Rect _lastRect = new(float.NaN, float.NaN, float.NaN, float.NaN);

    /// <summary>Raised after the size of the rectangle has changed, for whoever lays out or draws by it.</summary>
    public event Action<RectTransform>? DimensionsChanged;

    /// <summary>The bottom-left corner of the anchor box, 0..1 of the parent's rectangle.</summary>
    [Saved]
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    /// <summary>The top-right corner of the anchor box.</summary>
    [Saved]
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point about which it turns and from which it is placed, 0..1 of its own rectangle.</summary>
    [Saved]
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The size beyond that of the anchor box.</summary>
    [Saved]
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The pivot's place from the point of the anchor box that the pivot names.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition.XY;
        set => AnchoredPosition3D = new Vector3(value, _anchoredPosition.Z);
    }

    /// <summary><see cref="AnchoredPosition"/> with a depth, which it keeps along the parent's z.</summary>
    [Saved]
    public Vector3 AnchoredPosition3D
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            Place();
        }
    }

    /// <summary>The distance of the bottom-left corner from the anchor box's.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var shift = value - OffsetMin;
            (_sizeDelta, _anchoredPosition) = (_sizeDelta - shift, _anchoredPosition + new Vector3(shift * (Vector2.One - _pivot), 0f));
            Place();
        }
    }

    /// <summary>The distance of the top-right corner from the anchor box's.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var shift = value - OffsetMax;
            (_sizeDelta, _anchoredPosition) = (_sizeDelta + shift, _anchoredPosition + new Vector3(shift * _pivot, 0f));
            Place();
        }
    }

    /// <summary>Its rectangle in its own space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot * size, size);
        }
    }

    /// <summary>Width and height in its own units.</summary>
    public Vector2 Size => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Its place in the parent's space; setting it moves the anchored position to match.</summary>
    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            _anchoredPosition = value - new Vector3(AnchorPoint, 0f);
            base.LocalPosition = value;
        }
    }

    private Vector2 ParentSize => (Parent as RectTransform)?.Size ?? Vector2.Zero;

    /// <summary>The point in the parent's space from which the anchored position counts.</summary>
    private Vector2 AnchorPoint => Parent is RectTransform parent
        ? parent.Rect.Min + parent.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot)
        : Vector2.Zero;

    /// <summary>Fills the four corners in the world: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        for (var i = 0; i < 4; i++)
        {
            corners[i] = TransformPoint(corners[i]);
        }
    }

    /// <summary>The four corners in its own space, in the order of <see cref="GetWorldCorners"/>.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        corners[0] = new Vector3(rect.X, rect.Y, 0f);
        corners[1] = new Vector3(rect.X, rect.YMax, 0f);
        corners[2] = new Vector3(rect.XMax, rect.YMax, 0f);
        corners[3] = new Vector3(rect.XMax, rect.Y, 0f);
    }

    /// <summary>Sets the size along one axis, whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var delta = _sizeDelta;
        delta[axis] = size - ParentSize[axis] * (_anchorMax[axis] - _anchorMin[axis]);
        SizeDelta = delta;
    }

    /// <summary>Stretches it over the whole of its parent.</summary>
    public void Stretch()
    {
        (_anchorMin, _anchorMax, _sizeDelta, _anchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero, new Vector3(0f, 0f, _anchoredPosition.Z));
        Place();
    }

    private protected override void OnParentSet() => Place();

    private void Change(ref Vector2 field, Vector2 value)
    {
        field = value;
        Place();
    }

    /// <summary>Puts the object where its anchors say, then its children, which hang on its rectangle.</summary>
    private void Place()
    {
        base.LocalPosition = _anchoredPosition + new Vector3(AnchorPoint, 0f);
        var rect = Rect;
        if (rect == _lastRect)
        {
            return;
        }

        var isResized = rect.Size != _lastRect.Size;
        _lastRect = rect;
        foreach (var child in Children)
        {
            (child as RectTransform)?.Place();
        }

        if (isResized)
        {
            DimensionsChanged?.Invoke(this);
        }
    }
}
