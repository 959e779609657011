using Tolvo.Core;

namespace Tolvo.UI.Scrollers;

/// <summary>One item of a scroller: what a container shows, how it is sized and placed, its sounds and its highlight.</summary>
public class ScrollDataItem : Component, IComparable
{
    [Saved] private SceneObject? _highlightItem;
    [Saved] private bool _enableItemTappedFeedback;
    [Saved] private Vector3 _feedbackPositionOffset;
    [Saved] private Vector3 _feedbackScaleOffset;
    [Saved] private string? _itemID;

    /// <summary>The object a container borrows and shows.</summary>
    [Saved] public SceneObject? ToBeDisplayed { get; set; }

    /// <summary>Gives the item's size for layout when present.</summary>
    [Saved] public Collider? ItemCollider { get; set; }

    /// <summary>The sound played when the item is pulled out of its tray; none for silence.</summary>
    [Saved] public AudioClip? SfxTouchBegin { get; set; }

    /// <summary>The sound played when a drag of the item ends; none for silence.</summary>
    [Saved] public AudioClip? SfxTouchEnded { get; set; }

    /// <summary>The sound played when the item is tapped; none for silence.</summary>
    [Saved] public AudioClip? SfxTap { get; set; }

    /// <summary>Where the item sits across the scroller's axis.</summary>
    [Saved] public ScrollDataItemAlignment Alignment { get; set; }

    /// <summary>The distance from the axis line kept by the two side alignments.</summary>
    [Saved] public float AlignmentPadding { get; set; }

    /// <summary>Whether the item's highlight is shown.</summary>
    public bool ItemIsHighlighted { get; set; }

    /// <summary>Whether the item is shown and takes room in the scroller.</summary>
    [Saved] public bool ShowInTray { get; set; } = true;

    /// <summary>The id the item is found and reported by.</summary>
    public virtual string? ItemID
    {
        get => _itemID;
        set => _itemID = value;
    }

    /// <summary>Whether the container moves and grows while the item is pressed.</summary>
    public bool ItemTappedFeedbackEnabled => _enableItemTappedFeedback;

    /// <summary>How far the container moves while the item is pressed.</summary>
    public Vector3 FeedbackPositionOffset => _feedbackPositionOffset;

    /// <summary>How much the container grows while the item is pressed.</summary>
    public Vector3 FeedbackScaleOffset => _feedbackScaleOffset;

    /// <summary>The object shown over the item when it is highlighted; null when it has none.</summary>
    public SceneObject? GetHighlightItem() => _highlightItem;

    /// <summary>Orders items by their objects' names.</summary>
    public virtual int CompareTo(object? obj)
    {
        switch (obj)
        {
            case null:
                return 0;
            case ScrollDataItem other:
                return string.Compare(Name, other.Name, StringComparison.CurrentCulture);
            default:
                Detolvo.LogWarning("CompareTo: Object is not an ScrollDataItem");
                return 0;
        }
    }

    /// <summary>Shows or hides the item's highlight.</summary>
    public virtual void HighlightItem(bool enable)
    {
        ItemIsHighlighted = enable;
        _highlightItem?.SetActive(enable);
    }
}
