/*
 * Checks the rules by which a TouchHandler takes, refuses, cancels and finishes touches. Pads made
 * by the inherited Pad helper write what reaches them to Trace, with an "offered" line before a
 * touch they may claim, so a touch refused earlier leaves no line at all. Fingers come through
 * Host, or through InputFeed with explicit steps where two events must fall in one frame.
 */
using Tolvo.TouchInput;

namespace Tolvo.Tests.Presentation.Touch;

public sealed class TouchHandlerTests : TouchTest
{
    private static readonly Vector2 Spot = new(300f, 300f);
    private static readonly Vector2 Beside = new(320f, 300f);

    [Fact]
    public void ASingleFingerHandlerRefusesASecondFingerButTakesOneThatLandsAsTheOtherLifts()
    {
        Pad("pad", Spot);

        InputFeed.Finger(0, TouchPhase.Began, Spot);
        Step();
        InputFeed.Finger(1, TouchPhase.Began, Beside);
        Step();
        InputFeed.Finger(1, TouchPhase.Ended, Beside);
        Step();
        InputFeed.Finger(0, TouchPhase.Ended, Spot);
        // Fed without a step after the lift, so both reach the handler in one frame. The handler
        // must free itself before it considers the new finger.
        InputFeed.Finger(2, TouchPhase.Began, Beside);
        Step();

        // The platform numbers fingers by the lowest free id, so the third is 1 again.
        Assert.Equal(
            ["pad offered 0", "pad Began 0 at 300,300", "pad Ended 0 at 300,300", "pad offered 1", "pad Began 1 at 320,300"],
            Trace);
    }

    /// <summary>
    /// With multiple touch the second press cancels finger 0 at 300,300, where it began, although
    /// it had moved to 310,310. Without it the second finger is refused and the first ends
    /// normally.
    /// </summary>
    [Theory]
    [InlineData(
        true,
        new[]
        {
            "pad Began 0 at 300,300", "pad Moved 0 at 310,310", "pad Canceled 0 at 300,300", "pad Began 1 at 320,300",
            "pad Ended 1 at 320,300",
        })]
    [InlineData(false, new[] { "pad Began 0 at 300,300", "pad Moved 0 at 310,310", "pad Ended 0 at 310,310" })]
    public void CancellingPreviousTouchesNeedsMultipleTouchAndSendsTheBeganPlace(bool handlesMultipleTouch, string[] expected)
    {
        var handler = Pad("pad", Spot).Handler;
        handler.HandleMultipleTouch = handlesMultipleTouch;
        handler.ShouldCancelPreviousTouches = true;

        Host.Press(Spot);
        Host.Move(Spot + new Vector2(10f), finger: 0);
        Host.Press(Beside, finger: 1);
        Host.Move(Spot + new Vector2(10f), finger: 0);
        Host.Release(Spot + new Vector2(10f), finger: 0);
        Host.Release(Beside, finger: 1);

        // Finger 0 is moved twice to the same place, so repeated lines are merged, and the offers
        // are not of interest here.
        Assert.Equal(expected, Trace.Where(line => !line.Contains("offered", StringComparison.Ordinal)).Distinct());
    }

    [Fact]
    public void ADisabledHandlerRefusesNewTouchesButFinishesItsOwn()
    {
        var handler = Pad("pad", Spot).Handler;
        Host.Press(Spot);

        // Disabled while a finger is held: its release still arrives as "Ended", but the tap that
        // follows is not even offered.
        handler.IsEnabled = false;
        Host.Release(Spot);
        Host.Tap(Spot);

        Assert.Equal(["pad offered 0", "pad Began 0 at 300,300", "pad Ended 0 at 300,300"], Trace);
    }

    [Fact]
    public void CancellingAllTouchesTellsEachHeldFingerOnceAndLeavesTheirRestUnheard()
    {
        var handler = Pad("pad", Spot).Handler;
        handler.HandleMultipleTouch = true;
        // With no finger held this must do nothing; a stray line would break the expected list
        // below.
        handler.CancelAllTouches();
        Host.Press(Spot);
        Host.Press(Beside, finger: 1);
        Host.Move(Beside + Vector2.One, finger: 1);

        // Each finger is cancelled at the place where it began, so finger 1 reports 320,300
        // despite its move by one point. The later release finds no claim and stays unheard.
        handler.CancelAllTouches();
        Host.Release(Spot);

        Assert.Equal(
            ["pad Canceled 0 at 300,300", "pad Canceled 1 at 320,300"],
            Trace.Where(line => line.Contains("Cancel", StringComparison.Ordinal)));
        Assert.DoesNotContain(Trace, line => line.Contains("Ended", StringComparison.Ordinal));
        Assert.Empty(handler.ClaimedTouches);
    }

    [Fact]
    public void AFilterThatRejectsLeavesTheTouchToTheNextHandler()
    {
        var pad = Pad("pad", Spot, TouchPriority.High);
        // A single tap never counts above 5, so the filter turns it down before the pad is offered
        // anything, in spite of its high priority.
        pad.Filter = touch => touch.TapCount > 5;
        Pad("below", Spot);

        Host.Tap(Spot);

        Assert.Equal(["below offered 0", "below Began 0 at 300,300", "below Ended 0 at 300,300"], Trace);
        Assert.Empty(pad.Handler.ClaimedTouches);
    }

    [Fact]
    public void ScenesWireTheEventsToTheirOwnComponents()
    {
        // The position is that of Spot for a screen centre of (683, 384), as 300 - 683 = -383 and
        // 300 - 384 = -84. The target names a component on the same object.
        var pad = Build("""
            position: [-383, -84]
            BoxCollider2D: {size: [100, 100]}
            TouchHandlerBehaviour:
              touchStarted: [{target: .:HeardTouches, method: Hear}]
              touchEnded: [{target: .:HeardTouches, method: Hear}]
            HeardTouches: {}
            """);

        Host.Tap(Spot);

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], pad.GetComponent<HeardTouches>()!.Phases);
    }

    [Fact]
    public void ItDescribesItselfByPriorityOwnerAndDepth()
    {
        var pad = Pad("pad", Spot, TouchPriority.Medium, z: 2.5f);

        Assert.Equal("[TouchHandler: priority=Medium, owner=pad, depth=2.5]", pad.Handler.ToString());
        // A handler without an owner has no depth to report, so it prints NaN along with the
        // lowest priority.
        Assert.Equal("[TouchHandler: priority=Lowest, owner=NULL, depth=NaN]", new TouchHandler().ToString());
    }

    /// <summary>Takes the touches that the scene wires to it.</summary>
    public sealed class HeardTouches : Component
    {
        public List<TouchPhase> Phases { get; } = [];

        /// <summary>
        /// The scene text finds this method by name, so renaming it breaks the wiring without a
        /// compile error.
        /// </summary>
        public void Hear(ITouchHandler sender, TouchEvent touch) => Phases.Add(touch.Phase);
    }
}
