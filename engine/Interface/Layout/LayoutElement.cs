namespace Tolvo.Engine;

/// <summary>Sizes that an author gives a rectangle for the layout around it. -1 leaves one unset.</summary>
public class LayoutElement : UIBehaviour, ILayoutElement, ILayoutIgnorer
{
    /// <summary>Whether the layout around it leaves the object out, to be placed by hand.</summary>
    [Saved] public bool IgnoreLayout { get; set; }

    /// <summary>The width it must have, or -1 to leave it to others.</summary>
    [Saved] public float MinWidth { get; set; } = -1f;

    /// <summary>The height it must have, or -1 to leave it to others.</summary>
    [Saved] public float MinHeight { get; set; } = -1f;

    /// <summary>The width it would have given the room, or -1 to leave it to others.</summary>
    [Saved] public virtual float PreferredWidth { get; set; } = -1f;

    /// <summary>The height it would have given the room, or -1 to leave it to others.</summary>
    [Saved] public virtual float PreferredHeight { get; set; } = -1f;

    /// <summary>Its share of the spare width, or -1 to leave it to others.</summary>
    [Saved] public float FlexibleWidth { get; set; } = -1f;

    /// <summary>Its share of the spare height, or -1 to leave it to others.</summary>
    [Saved] public float FlexibleHeight { get; set; } = -1f;

    /// <summary>1, above the graphics and groups on the same object, so that what it gives wins.</summary>
    [Saved] public int LayoutPriority { get; set; } = 1;

    /// <summary>Nothing to work out: the sizes are given.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    /// <summary>Nothing to work out: the sizes are given.</summary>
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

    /// <summary>Asks the layout around it to run again.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        SetDirty();
    }

    /// <summary>Asks the layout around it to run again without it.</summary>
    protected override void OnDisable()
    {
        SetDirty();
        base.OnDisable();
    }
}
