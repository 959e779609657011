namespace Tolvo.Engine;

/// <summary>Sizes that an author gives a rectangle for the layout around it. -1 leaves one unset.</summary>
public class LayoutElement : UIBehaviour, ILayoutElement, ILayoutIgnorer
{
    [Saved] public bool IgnoreLayout { get; set; }

    [Saved] public float MinWidth { get; set; } = -1f;

    [Saved] public float MinHeight { get; set; } = -1f;

    [Saved] public virtual float PreferredWidth { get; set; } = -1f;

    [Saved] public virtual float PreferredHeight { get; set; } = -1f;

    [Saved] public float FlexibleWidth { get; set; } = -1f;

    [Saved] public float FlexibleHeight { get; set; } = -1f;

    [Saved] public int LayoutPriority { get; set; } = 1;

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Asks the layout around it to run again before the next drawing.</summary>
    protected void SetDirty()
    {
        if (IsLive && RectTransform is { } rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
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
}
