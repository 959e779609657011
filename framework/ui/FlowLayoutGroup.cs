namespace Tolvo.UI;

/// <summary>Lets children flow left to right into rows that wrap at the width, from the top or, lower aligned, from the bottom.</summary>
public class FlowLayoutGroup : LayoutGroup
{
    private readonly List<RectTransform> _row = [];
    private float _layoutHeight;

    /// <summary>The gap between children across, and between rows down.</summary>
    [Saved] public Vector2 Spacing { get; set; }

    /// <summary>Spreads each row over the whole width by widening the gaps.</summary>
    [Saved] public bool ExpandHorizontalSpacing { get; set; }

    /// <summary>Whether each child of a row is widened by an equal share of the row's room left over.</summary>
    [Saved] public bool ChildForceExpandWidth { get; set; }

    /// <summary>Whether each child takes its row's full height.</summary>
    [Saved] public bool ChildForceExpandHeight { get; set; }

    private bool IsLower => (int)ChildAlignment / 3 == 2;

    private bool IsMiddle => (int)ChildAlignment / 3 == 1;

    private bool IsCentre => (int)ChildAlignment % 3 == 1;

    private bool IsRight => (int)ChildAlignment % 3 == 2;

    /// <summary>Asks for the width of the widest child plus the padding, so that every child fits a row of its own.</summary>
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var widest = RectChildren.Count == 0 ? 0f : RectChildren.Max(child => LayoutUtility.GetMinSize(child, 0));
        SetLayoutInputForAxis(widest + Padding.Horizontal, -1f, -1f, 0);
    }

    /// <summary>Works out the height that the rows take at the present width, and asks for it.</summary>
    public override void CalculateLayoutInputVertical() => _layoutHeight = LayoutPass(1, layoutInput: true);

    /// <summary>Places the children across, row by row.</summary>
    public override void SetLayoutHorizontal() => LayoutPass(0, layoutInput: false);

    /// <summary>Places the children down, row by row.</summary>
    public override void SetLayoutVertical() => LayoutPass(1, layoutInput: false);

    /// <summary>Fills rows in order and places each finished one; gives the total height.</summary>
    private float LayoutPass(int axis, bool layoutInput)
    {
        var size = RectTransform!.Size;
        var workingWidth = size.X - Padding.Left - Padding.Right;
        var yOffset = (float)(IsLower ? Padding.Bottom : Padding.Top);
        var (rowWidth, rowHeight) = (0f, 0f);
        var children = IsLower ? Enumerable.Reverse(RectChildren).ToList() : RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var width = MathF.Min(LayoutUtility.GetPreferredSize(child, 0), workingWidth);
            var height = LayoutUtility.GetPreferredSize(child, 1);
            if (rowWidth + width > workingWidth)
            {
                if (!layoutInput)
                {
                    PlaceRow(rowWidth - Spacing.X, rowHeight, workingWidth, Padding.Left, RowY(yOffset, rowHeight, size.Y), axis);
                }

                _row.Clear();
                (yOffset, rowWidth, rowHeight) = (yOffset + rowHeight + Spacing.Y, 0f, 0f);
            }

            _row.Add(child);
            rowHeight = MathF.Max(rowHeight, height);
            rowWidth += width + (i < children.Count - 1 ? Spacing.X : 0f);
        }

        if (!layoutInput)
        {
            var maximum = _row.Count > 1 ? workingWidth - Spacing.X : workingWidth;
            PlaceRow(rowWidth, rowHeight, maximum, Padding.Left, RowY(yOffset, rowHeight, size.Y), axis);
        }

        _row.Clear();
        var total = yOffset + rowHeight + (IsLower ? Padding.Top : Padding.Bottom);
        if (layoutInput && axis == 1)
        {
            SetLayoutInputForAxis(total, total, -1f, 1);
        }

        return total;
    }

    private float RowY(float yOffset, float rowHeight, float groupHeight) =>
        IsLower ? groupHeight - yOffset - rowHeight : IsMiddle ? yOffset + groupHeight / 2f - _layoutHeight / 2f : yOffset;

    private void PlaceRow(float rowWidth, float rowHeight, float maxWidth, float xOffset, float yOffset, int axis)
    {
        var (extraWidth, extraSpacing) = (0f, 0f);
        if (ChildForceExpandWidth)
        {
            extraWidth = _row.Count > 0 ? (maxWidth - rowWidth) / _row.Count : 0f;
        }
        else
        {
            var shift = IsCentre ? (maxWidth - rowWidth) / 2f : IsRight ? maxWidth - rowWidth : 0f;
            xOffset += shift;
            if (ExpandHorizontalSpacing)
            {
                extraSpacing = _row.Count > 1 ? (maxWidth - rowWidth) / (_row.Count - 1) : 0f;
                xOffset -= _row.Count > 1 ? shift : 0f;
            }
        }

        var x = xOffset;
        var row = IsLower ? Enumerable.Reverse(_row).ToList() : _row;
        for (var i = 0; i < row.Count; i++)
        {
            var child = row[i];
            var width = MathF.Min(LayoutUtility.GetPreferredSize(child, 0) + extraWidth, maxWidth);
            var height = ChildForceExpandHeight ? rowHeight : LayoutUtility.GetPreferredSize(child, 1);
            var y = IsMiddle ? yOffset + (rowHeight - height) / 2f : IsLower ? yOffset + (rowHeight - height) : yOffset;
            x += i > 0 ? extraSpacing : 0f;
            if (axis == 0)
            {
                SetChildAlongAxis(child, 0, x, width);
            }
            else
            {
                SetChildAlongAxis(child, 1, y, height);
            }

            x += i < row.Count - 1 ? width + Spacing.X : 0f;
        }
    }
}
