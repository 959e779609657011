namespace Tolvo.Engine;

/// <summary>Lines its children up from left to right.</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <summary>Collects the children and adds their widths up along the row.</summary>
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0, isVertical: false);
    }

    /// <summary>Takes the tallest child's height.</summary>
    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1, isVertical: false);

    /// <summary>Places the children side by side, sharing the spare width among the flexible ones.</summary>
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, isVertical: false);

    /// <summary>Places each child in the whole height, sized to it when the group controls heights.</summary>
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, isVertical: false);
}
