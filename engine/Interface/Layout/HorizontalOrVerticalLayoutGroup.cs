namespace Tolvo.Engine;

/// <summary>Lines children up along one axis with spacing, sizing them from their layout elements when asked to.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>The gap between two children along the line, in canvas units.</summary>
    [Saved] public float Spacing { get; set; }

    /// <summary>Whether every child counts as flexible in width, so that spare width is shared among them all.</summary>
    [Saved] public bool ChildForceExpandWidth { get; set; } = true;

    /// <summary>Whether every child counts as flexible in height, so that spare height is shared among them all.</summary>
    [Saved] public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>Whether the group sets its children's widths, or only places them.</summary>
    [Saved] public bool ChildControlWidth { get; set; }

    /// <summary>Whether the group sets its children's heights, or only places them.</summary>
    [Saved] public bool ChildControlHeight { get; set; }

    /// <summary>Adds up the children's sizes along the line, or takes the largest across it.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var padding = PaddingAlong(axis);
        var (totalMin, totalPreferred, totalFlexible) = (padding, padding, 0f);
        var alongOtherAxis = isVertical ^ (axis == 1);
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = GetChildSizes(child, axis);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }

        if (!alongOtherAxis && RectChildren.Count > 0)
        {
            (totalMin, totalPreferred) = (totalMin - Spacing, totalPreferred - Spacing);
        }

        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    /// <summary>Sizes and places the children along an axis: in a row along the line, each in the whole room across it.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = RectTransform!.Size[axis];
        var controls = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var alignment = GetAlignmentOnAxis(axis);
        if (isVertical ^ (axis == 1))
        {
            var inner = size - PaddingAlong(axis);
            foreach (var child in RectChildren)
            {
                var (min, preferred, flexible) = GetChildSizes(child, axis);
                var required = Math.Clamp(inner, min, flexible > 0f ? MathF.Max(min, size) : preferred);
                var start = GetStartOffset(axis, required);
                Place(child, axis, start, required, controls, alignment);
            }

            return;
        }

        var position = (float)(axis == 0 ? Padding.Left : Padding.Top);
        var (flexibleShare, surplus) = (0f, size - GetTotalPreferredSize(axis));
        if (surplus > 0f)
        {
            if (GetTotalFlexibleSize(axis) == 0f)
            {
                position = GetStartOffset(axis, GetTotalPreferredSize(axis) - PaddingAlong(axis));
            }
            else
            {
                flexibleShare = surplus / GetTotalFlexibleSize(axis);
            }
        }

        var (totalMin, totalPreferred) = (GetTotalMinSize(axis), GetTotalPreferredSize(axis));
        var towardsPreferred = totalMin != totalPreferred ? Maths.Clamp01((size - totalMin) / (totalPreferred - totalMin)) : 0f;
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = GetChildSizes(child, axis);
            var childSize = float.Lerp(min, preferred, towardsPreferred) + flexible * flexibleShare;
            Place(child, axis, position, childSize, controls, alignment);
            position += childSize + Spacing;
        }
    }

    private static void Place(RectTransform child, int axis, float position, float room, bool controls, float alignment)
    {
        if (controls)
        {
            SetChildAlongAxis(child, axis, position, room);
        }
        else
        {
            SetChildAlongAxis(child, axis, position + (room - child.Size[axis]) * alignment);
        }
    }

    private (float Min, float Preferred, float Flexible) GetChildSizes(RectTransform child, int axis)
    {
        var controls = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expands = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var (min, preferred, flexible) = controls
            ? (LayoutUtility.GetMinSize(child, axis), LayoutUtility.GetPreferredSize(child, axis), LayoutUtility.GetFlexibleSize(child, axis))
            : (child.Size[axis], child.Size[axis], 0f);
        return (min, preferred, expands ? MathF.Max(flexible, 1f) : flexible);
    }
}
