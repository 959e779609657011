using Tolvo.Core;
using Tolvo.UI.Scrollers.Behaviours;

namespace Tolvo.UI.Scrollers;

/// <summary>Moving the tray on request: scrolling or snapping to an item by index or name, looping and stopping.</summary>
public partial class ScrollItemController
{
    /// <summary>Scrolls by itself at that speed until the item at that place reaches the centre point, when it can.</summary>
    public virtual void ScrollTo(float velocity, int index, bool scrollToClosest, bool ignoreCurrentIndex)
    {
        if (_scrollBehaviour is not null && CanScrollToIndex(index))
        {
            _scrollBehaviour.ScrollTo(velocity, index, scrollToClosest, ignoreCurrentIndex);
        }
    }

    /// <summary>Scrolls by itself at that speed until the item with that id is at the centre; an unknown id is logged.</summary>
    public virtual void ScrollTo(float velocity, string name, bool scrollToClosest, bool ignoreCurrentIndex)
    {
        if (ScrollData?.GetIndex(name) is not (>= 0 and var index))
        {
            Detolvo.LogWarning("Invalid index to scroll to");
            return;
        }

        ScrollTo(velocity, index, scrollToClosest, ignoreCurrentIndex);
    }

    /// <summary>Scrolls to the item after the selected one, the near way round.</summary>
    public virtual void ScrollToNext() => ScrollTo(ScrollVelocity, SelectedDataIndex() + 1, true, false);

    /// <summary>Scrolls to the item before the selected one, the near way round.</summary>
    public virtual void ScrollToPrevious() => ScrollTo(ScrollVelocity, SelectedDataIndex() - 1, true, false);

    /// <summary>Scrolls the selected item back to the centre point.</summary>
    public virtual void ScrollToNearest() => ScrollTo(ScrollVelocity, SelectedDataIndex(), true, false);

    /// <summary>Whether a scroll to that place can start: with data, two containers, and in range unless it loops.</summary>
    public virtual bool CanScrollToIndex(int index) =>
        ScrollData is not null && ItemContainers.Count > 1 && (IsLoopable || (index >= 0 && index < DataCount));

    /// <summary>Runs once through the whole content, for a scroller that coasts.</summary>
    public override void Scroll360Momentum()
    {
        if (_scrollBehaviour is MomentumScrollBehaviour momentum)
        {
            momentum.Scroll360();
        }
    }

    /// <summary>Rebuilds the view at once with that item at the begin or centre point.</summary>
    public override void SnapToItem(int index)
    {
        Initialize(false);
        if (index >= 0 && index < DataCount)
        {
            ClearScrollController();
            InitContainers(index, true);
        }
    }

    /// <summary>Rebuilds the view at once with the item of that id at the begin or centre point; logs an unknown id.</summary>
    public override void SnapToItem(string name)
    {
        if (ScrollData?.GetIndex(name) is not (>= 0 and var index))
        {
            Detolvo.LogWarning("SnapToItem: Invalid index to snap to, requested name was: " + name);
            return;
        }

        SnapToItem(index);
    }

    /// <summary>Scrolls on and on, towards later items when upward; only a loopable scroller does.</summary>
    public virtual void ScrollLoop(float velocity, bool upward)
    {
        if (IsLoopable && _scrollBehaviour is not null)
        {
            _scrollBehaviour.ScrollLoop(velocity == 0f ? ScrollVelocity : MathF.Abs(velocity), upward);
        }
    }

    /// <summary>Ends any scroll where it is.</summary>
    public virtual void StopScroll() => _scrollBehaviour?.StopScroll();
}
