namespace Tolvo.Engine;

/// <summary>Sizes its own rectangle to the minimum or preferred size of what it holds.</summary>
public class ContentSizeFitter : UIBehaviour, ILayoutSelfController
{
    /// <summary>The size a fitter gives an axis.</summary>
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    [Saved] public FitMode HorizontalFit { get; set; }

    [Saved] public FitMode VerticalFit { get; set; }

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public void SetLayoutVertical() => Fit(1, VerticalFit);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (RectTransform is { } rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
    }

    protected override void OnRectTransformDimensionsChange()
    {
        if (!CanvasUpdateRegistry.IsRebuildingLayout && RectTransform is { } rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
    }

    private void Fit(int axis, FitMode mode)
    {
        if (mode != FitMode.Unconstrained && RectTransform is { } rect)
        {
            rect.SetSizeWithCurrentAnchors(axis, mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis));
        }
    }
}
