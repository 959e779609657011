namespace Tolvo.UI.Scrollers.Behaviours;

/// <summary>Keeps the content moving after the finger lifts, at the release speed, slowing at a steady rate.</summary>
public class MomentumScrollBehaviour : ScrollBehaviour
{
    /// <summary>The behaviour for the controller, taking its slow-down and tap setting.</summary>
    public MomentumScrollBehaviour(ScrollItemController scrollItemController) : base(scrollItemController)
    {
        Decceleration = scrollItemController.Decceleration;
        IgnoreTapOnScrollingMomentum = scrollItemController.IgnoreTapOnScrollingMomentum;
    }

    /// <summary>The slow-down, in world units a second squared.</summary>
    public float Decceleration { get; set; }

    /// <summary>Whether a touch that stops the momentum is kept from the items.</summary>
    public bool IgnoreTapOnScrollingMomentum { get; set; }

    /// <summary>Whether the content is coasting after a swipe.</summary>
    public bool IsScrollingMomentum { get; set; }

    /// <summary>How far, in world units, a run through the whole content still has to go.</summary>
    public float RemainingDistanceToAutoScroll { get; set; }

    /// <summary>Whether the content is on a run through its whole length.</summary>
    public bool IsScrolling360 { get; set; }

    /// <summary>Also stops any coasting and run through the content.</summary>
    public override void ResetScrollState()
    {
        base.ResetScrollState();
        (IsScrollingMomentum, IsScrolling360, RemainingDistanceToAutoScroll) = (false, false, 0f);
    }

    /// <summary>Coasts on after a drag in the scroll direction; else snaps to the selected item, or finishes.</summary>
    public override void OnScrollTouchEnd(ScrollTouchController scrollTouchCtrl)
    {
        var scrolled = scrollTouchCtrl.TouchSubState == ScrollTouchSubStates.TouchScroll;
        if (scrolled && IsWinthinDragAngle)
        {
            StartScrollMomentum(scrollTouchCtrl);
        }
        else if (SnapSpeed > 0f && Controller.SnapItems)
        {
            ScrollTo(SnapSpeed, Controller.GetSelectedComponentIndex(), false, false);
        }
        else if (scrolled)
        {
            OnScrollFinished();
        }

        IsWinthinDragAngle = false;
        Controller.NotifyObservers(scrollTouchCtrl);
    }

    /// <summary>Stops coasting, when the content can scroll, and scrolls towards the item.</summary>
    public override void ScrollTo(float velocity, int index, bool scrollToClosest, bool ignoreCurrentIndex)
    {
        if (IsScrollable)
        {
            IsScrollingMomentum = false;
        }

        base.ScrollTo(velocity, index, scrollToClosest, ignoreCurrentIndex);
    }

    /// <summary>A tap that stops the momentum is not passed on once the content moved, nor at all when told so.</summary>
    public override void OnItemContainerTouchEnd(ItemContainer itemContainer)
    {
        (IsItemContainerTouched, IsItemContainerDragged) = (false, false);
        if (IsScrollingMomentum)
        {
            if (IsScrollControllerMoved)
            {
                return;
            }

            StopMomentum();
            if (IgnoreTapOnScrollingMomentum)
            {
                return;
            }
        }

        Controller.NotifyObservers(itemContainer);
    }

    /// <summary>Slows the coasting content; otherwise checks for the end of a scroll to an item.</summary>
    public override void CheckScrollEnd()
    {
        if (IsScrollingMomentum)
        {
            Deccelerate();
        }
        else
        {
            base.CheckScrollEnd();
        }
    }

    /// <summary>Runs once through the whole content, coming to rest after its length.</summary>
    public virtual void Scroll360()
    {
        if (!IsScrollable)
        {
            return;
        }

        RemainingDistanceToAutoScroll = Controller.CalculateScrollerDistance();
        ScrollDirectionModifier = 1f;
        (IsScrollingMomentum, IsScrolling, IsScrolling360) = (true, true, true);
        CurrentVelocity = MathF.Sqrt(2f * RemainingDistanceToAutoScroll * Decceleration);
    }

    /// <summary>Slows the content by a frame's worth, and at rest snaps to the selected item or finishes.</summary>
    public virtual void Deccelerate()
    {
        Controller.FindSelectedComponent();
        RemainingDistanceToAutoScroll = MathF.Max(RemainingDistanceToAutoScroll - CurrentVelocity * Time.Delta, 0f);
        if (IsScrolling360)
        {
            CurrentVelocity = MathF.Sqrt(2f * RemainingDistanceToAutoScroll * Decceleration);
        }

        CurrentVelocity -= Decceleration * Time.Delta;
        if (CurrentVelocity > 0f)
        {
            return;
        }

        CurrentVelocity = 0f;
        (IsScrollingMomentum, IsScrolling, IsScrolling360) = (false, false, false);
        if (SnapSpeed > 0f && Controller.SnapItems)
        {
            ScrollTo(SnapSpeed, Controller.GetSelectedComponentIndex(), false, false);
        }
        else
        {
            OnScrollFinished();
        }
    }

    /// <summary>Carries on at the speed of the last drag sample, in its direction.</summary>
    public virtual void StartScrollMomentum(ScrollTouchController scrollTouchCtrl)
    {
        var distance = Axis(scrollTouchCtrl.DragPositionOffSet) - Axis(ScrollStartPosition);
        var time = Time.Elapsed - ScrollStartTime;
        if (distance == 0f || time == 0f)
        {
            return;
        }

        ScrollAtMomemtumVelocity(distance / time);
    }

    /// <summary>Coasts at that speed, its sign giving the direction along the axis.</summary>
    public void ScrollAtMomemtumVelocity(float momentumVelocity)
    {
        IsScrollingMomentum = true;
        CurrentVelocity = MathF.Abs(momentumVelocity);
        ScrollDirectionModifier = momentumVelocity > 0f ? 1f : -1f;
        IsScrolling = true;
    }

    private void StopMomentum()
    {
        (IsScrollingMomentum, IsScrolling, IsScrolling360, CurrentVelocity) = (false, false, false, 0f);
    }
}
