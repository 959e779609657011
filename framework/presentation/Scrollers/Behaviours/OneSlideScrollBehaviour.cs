namespace Tolvo.UI.Scrollers.Behaviours;

/// <summary>Moves exactly one item a gesture, like turning pages, by the swipe's speed or the drag's length.</summary>
public class OneSlideScrollBehaviour : ScrollBehaviour
{
    /// <summary>The least drag share that slides.</summary>
    public const float MinScrollThreshold = 0.01f;

    /// <summary>The greatest drag share that slides.</summary>
    public const float MaxScrollThreshold = 0.5f;

    private float _scrollThreshold;

    /// <summary>The behaviour for the controller, taking its threshold, limit centring and swipe speed.</summary>
    public OneSlideScrollBehaviour(ScrollItemController scrollItemController) : base(scrollItemController)
    {
        ScrollThreshold = scrollItemController.ScrollThreshold;
        AreLimitItemsCentered = scrollItemController.AreLimitItemsCentered;
        VelocityThreshold = scrollItemController.VelocityThreshold;
    }

    /// <summary>The container that was selected when the gesture began.</summary>
    public int StartContainerIndex { get; set; }

    /// <summary>The item that was selected when the gesture began.</summary>
    public int StartItemIndex { get; set; }

    /// <summary>The drag, as a share of the selected item's space, that slides; kept within 0.01 and 0.5.</summary>
    public float ScrollThreshold
    {
        get => _scrollThreshold;
        set => _scrollThreshold = value <= 0f ? MinScrollThreshold : MathF.Min(value, MaxScrollThreshold);
    }

    /// <summary>Whether the first and last items stop at the centre point.</summary>
    public bool AreLimitItemsCentered { get; set; }

    /// <summary>The release speed of a swipe, in world units a second.</summary>
    public float VelocityThreshold { get; set; }

    /// <summary>Notes the selection the gesture starts from.</summary>
    public override bool OnScrollTouchStart(ScrollTouchController scrollTouchCtrl)
    {
        Controller.FindSelectedComponent();
        (StartContainerIndex, StartItemIndex) = (Controller.SelectedIndex, Controller.GetSelectedComponentIndex());
        return base.OnScrollTouchStart(scrollTouchCtrl);
    }

    /// <summary>Slides one item or settles back, as the gesture decides, and tells the controller's observers.</summary>
    public override void OnScrollTouchEnd(ScrollTouchController scrollTouchCtrl)
    {
        Controller.FindSelectedComponent();
        Decide(scrollTouchCtrl);
        Controller.NotifyObservers(scrollTouchCtrl);
    }

    /// <summary>Snaps to the selected item when snapping is on; otherwise stops where it is.</summary>
    public override void StopScroll()
    {
        if (SnapSpeed > 0f && Controller.SnapItems)
        {
            ScrollTo(SnapSpeed, Controller.GetSelectedComponentIndex(), true, false);
        }
        else
        {
            base.StopScroll();
        }
    }

    /// <summary>With the limit items centred, the first and last items stop at the centre point instead of the ends.</summary>
    public override bool CanMove(Vector3 positionOffset, bool upwards)
    {
        var references = Controller.ScrollItemReferenceIndex;
        if (Controller.IsLoopable || references.Length == 0 || TopIndex >= Containers.Count || BottomIndex >= Containers.Count)
        {
            return true;
        }

        if (!AreLimitItemsCentered)
        {
            return base.CanMove(positionOffset, upwards);
        }

        var lastData = (Controller.ScrollData?.ComponentList.Count ?? 0) - 1;
        var limit = upwards ? BottomIndex : TopIndex;
        if (limit < 0 || references[limit] != (upwards ? lastData : 0))
        {
            return true;
        }

        var a = Axis(Containers[limit].Transform.Position) - Axis(Controller.CenterPoint.Position);
        var tooFar = upwards ? (Vertical ? a >= 0f : a <= 0f) : (Vertical ? a <= 0f : a >= 0f);
        if (!tooFar)
        {
            return true;
        }

        OffsetContainers(a, positionOffset);
        return false;
    }

    /// <summary>Where the slide goes as the finger lifts: a quick swipe turns one item, else the drag's length decides.</summary>
    private void Decide(ScrollTouchController touch)
    {
        var selected = Controller.SelectedIndex;
        if (selected != StartContainerIndex || Controller.GetSelectedComponentIndex() != StartItemIndex)
        {
            Settle();
            return;
        }

        var elapsed = Time.Elapsed - ScrollStartTime;
        var velocity = elapsed == 0f ? 0f : (Axis(touch.DragPositionOffSet) - Axis(ScrollStartPosition)) / elapsed;
        if (MathF.Abs(velocity) >= VelocityThreshold && velocity != 0f)
        {
            SlideBySwipe(velocity);
        }
        else
        {
            SlideByDrag(touch);
        }
    }

    /// <summary>Turns one item the swipe's way, unless a tray that does not loop is already at that end.</summary>
    private void SlideBySwipe(float velocity)
    {
        var lastData = (Controller.ScrollData?.ComponentList.Count ?? 0) - 1;
        var loopable = Controller.IsLoopable;

        // A finger to the right, or up, swipes towards earlier items on a tray and later ones on a column.
        var towardsLater = Vertical ? velocity > 0f : velocity < 0f;
        if (towardsLater && (loopable || StartItemIndex != lastData))
        {
            Next();
        }
        else if (!towardsLater && (loopable || StartItemIndex != 0))
        {
            Previous();
        }
    }

    /// <summary>Turns one item for a drag past the tolerance and a share of the selected item's room; else settles.</summary>
    private void SlideByDrag(ScrollTouchController touch)
    {
        var drag = Axis(touch.DragPositionOffSet);
        var reach = Controller.GetSelectedItemSpace() * ScrollThreshold;
        var tolerance = Vertical ? touch.DragDeltaTolerance.Y : touch.DragDeltaTolerance.X;
        var beyond = MathF.Abs(drag) > tolerance;
        if (!Vertical)
        {
            if (beyond && drag >= reach)
            {
                Previous();
            }
            else if (beyond && drag <= -reach)
            {
                Next();
            }
            else
            {
                Settle();
            }
        }
        else if (beyond && drag <= -reach)
        {
            Previous();
        }
        else if (beyond && drag >= Controller.CenterPoint.Position.Y + reach)
        {
            Next();
        }
        else
        {
            Settle();
        }
    }

    private void Previous() => SlideTo(Controller.GetPreviousIndex(Controller.SelectedIndex));

    private void Next() => SlideTo(Controller.GetNextIndex(Controller.SelectedIndex));

    private void Settle() => SlideTo(Controller.SelectedIndex);

    private void SlideTo(int container)
    {
        var references = Controller.ScrollItemReferenceIndex;
        if (container >= 0 && container < references.Length)
        {
            ScrollTo(Controller.ScrollVelocity, references[container], true, false);
        }
    }
}
