namespace Tolvo.Engine;

/// <summary>Puts its children in cells of one size, row by row from the top left, in a fixed number of columns or as many as fit.</summary>
public class GridLayoutGroup : LayoutGroup
{
    /// <summary>Every cell's width and height, in canvas units.</summary>
    [Saved] public Vector2 CellSize { get; set; } = new(100f);

    /// <summary>The gaps between columns and between rows.</summary>
    [Saved] public Vector2 Spacing { get; set; }

    /// <summary>The number of columns; 0 fits as many as the width allows.</summary>
    [Saved] public int FixedColumnCount { get; set; }

    /// <summary>Collects the children and gives the width of the columns: fixed, or from one up to all.</summary>
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var columns = FixedColumnCount > 0 ? FixedColumnCount : Math.Max(1, RectChildren.Count);
        var minColumns = FixedColumnCount > 0 ? FixedColumnCount : 1;
        SetLayoutInputForAxis(Span(minColumns, 0), Span(columns, 0), 0f, 0);
    }

    /// <summary>Gives the height of as many rows as the children fill at the present width.</summary>
    public override void CalculateLayoutInputVertical()
    {
        var rows = (RectChildren.Count + Columns() - 1) / Columns();
        var height = Span(rows, 1);
        SetLayoutInputForAxis(height, height, 0f, 1);
    }

    /// <summary>Places and sizes the children across the columns.</summary>
    public override void SetLayoutHorizontal() => Arrange(0);

    /// <summary>Places and sizes the children down the rows.</summary>
    public override void SetLayoutVertical() => Arrange(1);

    private float Span(int cells, int axis) => PaddingAlong(axis) + cells * CellSize[axis] + Math.Max(0, cells - 1) * Spacing[axis];

    private int Columns()
    {
        if (FixedColumnCount > 0)
        {
            return FixedColumnCount;
        }

        var room = RectTransform!.Size.X - Padding.Horizontal + Spacing.X;
        return Math.Max(1, (int)MathF.Floor((room + 0.001f) / (CellSize.X + Spacing.X)));
    }

    private void Arrange(int axis)
    {
        var columns = Math.Min(Columns(), Math.Max(1, RectChildren.Count));
        var cells = axis == 0 ? columns : (RectChildren.Count + columns - 1) / Math.Max(1, columns);
        var start = GetStartOffset(axis, cells * CellSize[axis] + (cells - 1) * Spacing[axis]);
        for (var i = 0; i < RectChildren.Count; i++)
        {
            var cell = axis == 0 ? i % columns : i / columns;
            SetChildAlongAxis(RectChildren[i], axis, start + cell * (CellSize[axis] + Spacing[axis]), CellSize[axis]);
        }
    }
}
