/*
 * Plays finger presses, moves and lifts on the touch area in front of a tray of items, and checks
 * where the items come to rest and what the tray's observers heard. A test builds its tray with
 * Tray, sends the finger through Host, then reads item places with PlaceOf and the notifications
 * in Heard. Tray settings go in the callback, which runs before the tray is initialized; settings
 * of the touch area have to follow, once Tray has returned and Area can find it.
 */
using Tolvo.UI.Scrollers;
using Tolvo.UI.Scrollers.Behaviours;

namespace Tolvo.Tests.Presentation.Scrollers;

public sealed class ScrollTouchTests : ScrollerTest
{
    private ScrollTouchController Area(ScrollItemController tray) => tray.GetComponentInChildren<ScrollTouchController>()!;

    [Fact]
    public void TheContentFollowsAFingerPastTheToleranceAndAFirstItemCannotBePulledFromTheBeginPoint()
    {
        var tray = Tray(20);

        Host.Press(Centre);
        // Eight units stay within the tolerance, so the touch reads TouchFail and nothing moves;
        // the twelve of the next move are past it.
        Host.Move(Centre + new Vector2(-8f, 0f));
        Assert.Equal(ScrollTouchSubStates.TouchFail, Area(tray).TouchSubState);
        Assert.Equal(-200f, PlaceOf(tray, 0), 3);

        Host.Move(Centre + new Vector2(-12f, 0f));
        // Once scrolling, the content makes up the whole distance from the press, tolerance
        // included: -200 - 100 = -300.
        Host.Move(Centre + new Vector2(-100f, 0f));
        Assert.Equal((ScrollTouchStates.TouchMove, ScrollTouchSubStates.TouchScroll), (Area(tray).TouchState, Area(tray).TouchSubState));
        Assert.Equal(-300f, PlaceOf(tray, 0), 3);

        // The finger goes 400 units back to the right, yet the item stops at -200, where it
        // started.
        Host.Move(Centre + new Vector2(300f, 0f));
        Host.Release(Centre + new Vector2(300f, 0f));

        // The first item's left edge stays a padding right of the begin point.
        Assert.Equal(-200f, PlaceOf(tray, 0), 3);
        Assert.Contains("area TouchEnd TouchScroll", Heard);
        Assert.Equal("ScrollFinished", Heard[^1]);
    }

    [Theory]
    [InlineData(100f, 100f, false)]
    [InlineData(0f, 100f, false)]
    [InlineData(100f, 36f, true)]
    public void OnlyADragWithinThirtyDegreesOfTheAxisScrolls(float dx, float dy, bool moves)
    {
        var tray = Tray(20);
        // The area is 120 high, so it ends 60 above the centre and a finger 100 up is outside it.
        // With cancelling off, the angle decides: 45, 90 and about 20 degrees.
        Area(tray).DraggingOutsideCancels = false;

        Host.Press(Centre);
        // The first half gets past the tolerance, so the place read next includes any jump it
        // caused and the second half shows whether scrolling goes on.
        Host.Move(Centre + new Vector2(-dx / 2f, dy / 2f));
        var before = PlaceOf(tray, 1);
        Host.Move(Centre + new Vector2(-dx, dy));

        Assert.Equal(moves, PlaceOf(tray, 1) != before);
    }

    [Fact]
    public void DraggingAcrossOutOfTheAreaStopsTheScrollAndItsReleaseIsNoScrollEnd()
    {
        var tray = Tray(20);

        Host.Press(Centre);
        Host.Move(Centre + new Vector2(-40f, 0f));
        // 200 up is well outside the area. The place is read after this move, so the 100 units
        // sideways that follow are what must not count.
        Host.Move(Centre + new Vector2(-60f, 200f));
        var held = PlaceOf(tray, 1);
        Host.Move(Centre + new Vector2(-160f, 200f));
        Host.Release(Centre + new Vector2(-160f, 200f));

        Assert.Equal(held, PlaceOf(tray, 1));
        Assert.DoesNotContain("ScrollFinished", Heard);
    }

    [Fact]
    public void ALongDragRecyclesTheContainersThroughTheWholeData()
    {
        var tray = Tray(20);

        for (var step = 1; step <= 40; step++)
        {
            if (step == 1)
            {
                Host.Press(Centre + new Vector2(280f, 0f));
            }

            // Each swipe starts 280 right of the centre and ends 28 further left than the one
            // before, so the swipes grow from 28 units to 560 and stay inside the 600 wide area.
            Host.Move(Centre + new Vector2(280f - step * 14f, 0f));
            if (step % 2 == 0)
            {
                // Finger over finger, as a child swipes again and again.
                Host.Release(Centre + new Vector2(280f - step * 14f, 0f));
                Host.Press(Centre + new Vector2(280f, 0f));
            }
        }

        var shown = ShownInOrder(tray);
        // Ten neighbouring indices with no gap or repeat show that the recycled containers took
        // the right data.
        Assert.Equal(Enumerable.Range(shown[0], 10), shown);
        Assert.True(shown[0] > 0);
    }

    [Fact]
    public void MomentumCarriesTheReleaseOnAndSlowsToAStop()
    {
        var tray = Tray(20, controller => controller.ScrollBehaviourType = ScrollItemBehaviour.Momentum);
        var momentum = (MomentumScrollBehaviour)tray.CurrentScrollBehaviour!;

        Host.Press(Centre + new Vector2(200f, 0f));
        Host.Move(Centre + new Vector2(180f, 0f));
        Host.Move(Centre + new Vector2(160f, 0f));
        Host.Move(Centre + new Vector2(140f, 0f));
        // Read before the lift, because from then on the tray moves by itself.
        var released = PlaceOf(tray, 5);
        Host.Release(Centre + new Vector2(140f, 0f));

        // The last sample's 20 units, over the two frames since the sample before it.
        Assert.True(momentum.IsScrollingMomentum);
        Assert.Equal(600f, momentum.CurrentVelocity, 0);
        StepUntil(() => !momentum.IsScrolling);

        // 600 a second slowing by 5000 a second squared runs for about 36 units.
        Assert.InRange(released - PlaceOf(tray, 5), 30f, 45f);
        Assert.Equal("ScrollFinished", Heard[^1]);
    }

    [Fact]
    public void AReleaseWhoseLastSampleLeftTheDragAngleCarriesNothingOn()
    {
        var tray = Tray(20, controller => controller.ScrollBehaviourType = ScrollItemBehaviour.Momentum);

        Host.Press(Centre + new Vector2(200f, 0f));
        Host.Move(Centre + new Vector2(150f, 0f));
        // Straight up: this sample alone is at 90 degrees and the line from the press at about 31,
        // both beyond the thirty allowed.
        Host.Move(Centre + new Vector2(150f, 30f));
        var released = PlaceOf(tray, 5);
        Host.Release(Centre + new Vector2(150f, 30f));
        Step(5);

        Assert.False(tray.IsScrolling);
        Assert.Equal(released, PlaceOf(tray, 5));
        // ScrollFinished comes before the area's TouchEnd here, as there is no run to wait for;
        // after a momentum run it comes last.
        Assert.Equal("area TouchEnd TouchScroll", Heard[^1]);
        Assert.Contains("ScrollFinished", Heard);
    }

    [Theory]
    [InlineData(-200f, 1)]
    [InlineData(200f, 0)]
    public void OneSlideMovesOneItemASwipeButNotBeforeTheFirst(float swipe, int selected)
    {
        var tray = Tray(6, controller => (controller.ScrollBehaviourType, controller.FirstItemAtBegin, controller.SnapItems) = (ScrollItemBehaviour.Oneslide, false, true), width: 300f);
        Assert.Equal(0, tray.GetSelectedComponentIndex());

        Host.Press(Centre);
        Host.Move(Centre + new Vector2(swipe / 2f, 0f));
        Host.Move(Centre + new Vector2(swipe, 0f));
        Host.Release(Centre + new Vector2(swipe, 0f));
        StepUntil(() => !tray.IsScrolling);

        // The first item cannot come to the centre: it stops a padding inside the begin point.
        Assert.Equal(selected, tray.GetSelectedComponentIndex());
        // Item 0 is 300 wide and its left edge rests 50 inside the begin point at -300, so its
        // middle is at -300 + 50 + 150 = -100.
        Assert.InRange(PlaceOf(tray, selected), selected == 0 ? -101f : -20f, selected == 0 ? -99f : 20f);
    }

    [Fact]
    public void OneSlideSettlesBackAfterASlowShortDrag()
    {
        var tray = Tray(6, controller => (controller.ScrollBehaviourType, controller.FirstItemAtBegin, controller.SnapItems) = (ScrollItemBehaviour.Oneslide, false, true), width: 300f);
        // Item 2 has a neighbour on both sides, so no end of the list forces the tray to stay on
        // it.
        tray.SnapToItem(2);

        Host.Press(Centre);
        for (var x = 1; x <= 30; x++)
        {
            // One unit a move, against 100 a move in the swipe test.
            Host.Move(Centre + new Vector2(-x, 0f));
        }

        Host.Release(Centre + new Vector2(-30f, 0f));
        StepUntil(() => !tray.IsScrolling);

        Assert.Equal(2, tray.GetSelectedComponentIndex());
        // The drag takes the item about 30 units off, so a tray that stayed where it was let go
        // would miss this range.
        Assert.InRange(PlaceOf(tray, 2), -20f, 20f);
    }
}
