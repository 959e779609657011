namespace Tolvo.Engine;

/// <summary>Sizes its own rectangle to the minimum or preferred size of what it holds.</summary>
public class ContentSizeFitter : UIBehaviour, ILayoutSelfController
{
    /// <summary>The size a fitter gives an axis.</summary>
    public enum FitMode
    {
        /// <summary>The axis keeps the size it has.</summary>
        Unconstrained,
        /// <summary>The axis takes the content's minimum size.</summary>
        MinSize,
        /// <summary>The axis takes the content's preferred size.</summary>
        PreferredSize,
    }

    /// <summary>The size the width follows.</summary>
    [Saved] public FitMode HorizontalFit { get; set; }

    /// <summary>The size the height follows.</summary>
    [Saved] public FitMode VerticalFit { get; set; }

    /// <summary>Sets the width to the content's size, unless unconstrained.</summary>
    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    /// <summary>Sets the height to the content's size, unless unconstrained.</summary>
    public void SetLayoutVertical() => Fit(1, VerticalFit);

    /// <summary>Asks for the layout to run before the next drawing.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (RectTransform is { } rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
    }

    /// <summary>Asks for the layout again when the rectangle changes outside a layout pass.</summary>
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
