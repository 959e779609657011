namespace Tolvo.Engine;

/// <summary>The base of components that size and place their children, and tell the layout above how large they are.</summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutGroup
{
    private Vector2 _totalMin;
    private Vector2 _totalPreferred;
    private Vector2 _totalFlexible;

    [Saved] public RectOffset Padding { get; set; }

    /// <summary>Where children sit when they leave room over.</summary>
    [Saved] public TextAnchor ChildAlignment { get; set; }

    public float MinWidth => _totalMin.X;

    public float PreferredWidth => _totalPreferred.X;

    public float FlexibleWidth => _totalFlexible.X;

    public float MinHeight => _totalMin.Y;

    public float PreferredHeight => _totalPreferred.Y;

    public float FlexibleHeight => _totalFlexible.Y;

    public int LayoutPriority => 0;

    /// <summary>The active children that take part in the layout, in order.</summary>
    protected List<RectTransform> RectChildren { get; } = [];

    /// <summary>Collects the children; an override must call it first.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        RectChildren.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform rect && child.SceneObject.IsActive
                && !child.SceneObject.Components.Any(static component => component is ILayoutIgnorer { IgnoreLayout: true } && component.IsLive))
            {
                RectChildren.Add(rect);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>Asks for the layout to run again before the next drawing.</summary>
    public void SetDirty()
    {
        if (IsLive && RectTransform is { } rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
    }

    protected float GetTotalMinSize(int axis) => _totalMin[axis];

    protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];

    protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    protected float PaddingAlong(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin[axis] = totalMin;
        _totalPreferred[axis] = totalPreferred;
        _totalFlexible[axis] = totalFlexible;
    }

    /// <summary>0, 0.5 or 1: how far along the spare room of an axis the children sit.</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where, from the top left, a block needing so much room starts inside the padding.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var surplus = RectTransform!.Size[axis] - (requiredSpaceWithoutPadding + PaddingAlong(axis));
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child at a distance from the top left along an axis, and sizes it when a size is given.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        var topLeft = new Vector2(0f, 1f);
        (child.AnchorMin, child.AnchorMax) = (topLeft, topLeft);
        if (size is { } given)
        {
            var delta = child.SizeDelta;
            delta[axis] = given;
            child.SizeDelta = delta;
        }

        var placed = child.AnchoredPosition;
        var extent = child.SizeDelta[axis];
        placed[axis] = axis == 0 ? position + extent * child.Pivot.X : -position - extent * (1f - child.Pivot.Y);
        child.AnchoredPosition = placed;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetDirty();
    }

    protected override void OnDisable()
    {
        SetDirty();
        base.OnDisable();
    }

    protected override void OnRectTransformDimensionsChange()
    {
        if (!CanvasUpdateRegistry.IsRebuildingLayout)
        {
            SetDirty();
        }
    }

    protected override void OnChildrenChanged() => SetDirty();
}
