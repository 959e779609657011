namespace Tolvo.Engine;

/// <summary>Puts its children in cells of one size, row by row from the top left, in a fixed number of columns or as many as fit.</summary>
public class GridLayoutGroup : LayoutGroup
{
    [Saved] public Vector2 CellSize { get; set; } = new(100f);

    [Saved] public Vector2 Spacing { get; set; }

    /// <summary>The number of columns; 0 fits as many as the width allows.</summary>
    [Saved] public int FixedColumnCount { get; set; }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var columns = FixedColumnCount > 0 ? FixedColumnCount : Math.Max(1, RectChildren.Count);
        var minColumns = FixedColumnCount > 0 ? FixedColumnCount : 1;
        SetLayoutInputForAxis(Span(minColumns, 0), Span(columns, 0), 0f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var rows = (RectChildren.Count + Columns() - 1) / Columns();
        var height = Span(rows, 1);
        SetLayoutInputForAxis(height, height, 0f, 1);
    }

    public override void SetLayoutHorizontal() => Arrange(0);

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
