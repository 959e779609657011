namespace Tolvo.Engine;

/// <summary>Stacks its children from top to bottom.</summary>
public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <summary>Collects the children and takes the widest child's width.</summary>
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0, isVertical: true);
    }

    /// <summary>Adds the children's heights up down the column.</summary>
    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1, isVertical: true);

    /// <summary>Places each child in the whole width, sized to it when the group controls widths.</summary>
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, isVertical: true);

    /// <summary>Places the children one under another, sharing the spare height among the flexible ones.</summary>
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, isVertical: true);
}
