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

    [Saved] public AudioClip? SfxTouchBegin { get; set; }

    [Saved] public AudioClip? SfxTouchEnded { get; set; }

    [Saved] public AudioClip? SfxTap { get; set; }

    [Saved] public ScrollDataItemAlignment Alignment { get; set; }

    /// <summary>The distance from the axis line kept by the two side alignments.</summary>
    [Saved] public float AlignmentPadding { get; set; }

    public bool ItemIsHighlighted { get; set; }

    /// <summary>Whether the item is shown and takes room in the scroller.</summary>
    [Saved] public bool ShowInTray { get; set; } = true;

    public virtual string? ItemID
    {
        get => _itemID;
        set => _itemID = value;
    }

    public bool ItemTappedFeedbackEnabled => _enableItemTappedFeedback;

    public Vector3 FeedbackPositionOffset => _feedbackPositionOffset;

    public Vector3 FeedbackScaleOffset => _feedbackScaleOffset;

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

    public virtual void HighlightItem(bool enable)
    {
        ItemIsHighlighted = enable;
        _highlightItem?.SetActive(enable);
    }
}
