namespace Tolvo.Engine;

/// <summary>The base of components that size and place their children, and tell the layout above how large they are.</summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutGroup
{
    private Vector2 _totalMin;
    private Vector2 _totalPreferred;
    private Vector2 _totalFlexible;

    /// <summary>The room left inside the group's edges, in canvas units.</summary>
    [Saved] public RectOffset Padding { get; set; }

    /// <summary>Where children sit when they leave room over.</summary>
    [Saved] public TextAnchor ChildAlignment { get; set; }

    /// <summary>The least width the children need, padding included, as last worked out.</summary>
    public float MinWidth => _totalMin.X;

    /// <summary>The width the children would take, padding included, as last worked out.</summary>
    public float PreferredWidth => _totalPreferred.X;

    /// <summary>The children's share of spare width, as last worked out.</summary>
    public float FlexibleWidth => _totalFlexible.X;

    /// <summary>The least height the children need, padding included, as last worked out.</summary>
    public float MinHeight => _totalMin.Y;

    /// <summary>The height the children would take, padding included, as last worked out.</summary>
    public float PreferredHeight => _totalPreferred.Y;

    /// <summary>The children's share of spare height, as last worked out.</summary>
    public float FlexibleHeight => _totalFlexible.Y;

    /// <summary>0, so that a layout element on the same object decides over it.</summary>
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

    /// <summary>Works out the children's heights, once their widths are placed.</summary>
    public abstract void CalculateLayoutInputVertical();

    /// <summary>Sizes and places the children along the width.</summary>
    public abstract void SetLayoutHorizontal();

    /// <summary>Sizes and places the children along the height.</summary>
    public abstract void SetLayoutVertical();

    /// <summary>Asks for the layout to run again before the next drawing.</summary>
    public void SetDirty()
    {
        if (IsLive && RectTransform is { } rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
    }

    /// <summary>The least size along the axis, 0 for the width and 1 for the height, as last set.</summary>
    protected float GetTotalMinSize(int axis) => _totalMin[axis];

    /// <summary>The preferred size along the axis, 0 for the width and 1 for the height, as last set.</summary>
    protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];

    /// <summary>The flexible share along the axis, 0 for the width and 1 for the height, as last set.</summary>
    protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    /// <summary>Both sides' padding along the axis, 0 for the width and 1 for the height.</summary>
    protected float PaddingAlong(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>Records the sizes that the group tells the layout above along the axis.</summary>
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

    /// <summary>Asks for the layout to run before the next drawing.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        SetDirty();
    }

    /// <summary>Asks for the layout to run again without the group.</summary>
    protected override void OnDisable()
    {
        SetDirty();
        base.OnDisable();
    }

    /// <summary>Asks for the layout again when the rectangle changes outside a layout pass.</summary>
    protected override void OnRectTransformDimensionsChange()
    {
        if (!CanvasUpdateRegistry.IsRebuildingLayout)
        {
            SetDirty();
        }
    }

    /// <summary>Asks for the layout again when a child comes or goes.</summary>
    protected override void OnChildrenChanged() => SetDirty();
}
