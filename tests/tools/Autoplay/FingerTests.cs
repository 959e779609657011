/*
 * Checks how Fingers plays strokes, one point a frame, as touch events. Strokes are queued with
 * Play, Frame moves those under way on by a step, and LiftAll ends them early; RecordingHands
 * keeps the resulting events for the assertions. Loops run until AreBusy turns false, which is
 * when the last finger has lifted.
 */
using SundrelQuest.Tools.Autoplay;

namespace SundrelQuest.Tools.Tests.Autoplay;

public sealed class FingerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ATapLandsHoldsAndLiftsInOnePlaceAFrameAPhase(int heldFrames)
    {
        var hands = new RecordingHands();
        var fingers = new Fingers(hands);
        fingers.Play(Stroke.Tap(new Vector2(10f, 20f), heldFrames));

        while (fingers.AreBusy)
        {
            fingers.Frame();
        }

        // The last event is left out here and checked below as the lift. Three held frames give
        // Began, three Moved and Ended; none gives just Began and Ended.
        Assert.Equal(
            [TouchPhase.Began, .. Enumerable.Repeat(TouchPhase.Moved, heldFrames)],
            hands.Events.SkipLast(1).Select(touch => touch.Phase));
        Assert.Equal(TouchPhase.Ended, hands.Events[^1].Phase);
        Assert.All(hands.Events, touch => Assert.Equal(new Vector2(10f, 20f), touch.Position));
        Assert.All(hands.Events, touch => Assert.True(touch.IsAlone));
    }

    [Fact]
    public void AStrokeAlongABentPathMovesAtAnEvenPaceAndEndsOnItsLastPoint()
    {
        var stroke = Stroke.Along([new Vector2(0f, 0f), new Vector2(30f, 0f), new Vector2(30f, 90f)], frames: 12, heldFrames: 2);

        // Two held points, the starting point and 12 moves make 15, of which the first three lie
        // on the start.
        Assert.Equal(2 + 1 + 12, stroke.Points.Count);
        Assert.All(stroke.Points.Take(3), point => Assert.Equal(Vector2.Zero, point));
        Assert.Equal(new Vector2(30f, 90f), stroke.Points[^1]);
        // Pairs each point with the next from the last resting one on. The path is 30 + 90 = 120
        // long, so 12 moves are 10 each; the third lands exactly on the corner, which keeps the
        // straight-line distances equal there too.
        var steps = stroke.Points.Skip(2).Zip(stroke.Points.Skip(3), Vector2.Distance).ToList();
        Assert.All(steps, step => Assert.Equal(10f, step, 0.01f));
    }

    [Fact]
    public void SeveralFingersMoveTogetherEachUnderItsOwnNumberAndLiftingAllCancelsThoseStillDown()
    {
        var hands = new RecordingHands();
        var fingers = new Fingers(hands);
        fingers.Play(Stroke.Tap(Vector2.One, heldFrames: 0));
        fingers.Play(Stroke.Along([Vector2.Zero, new Vector2(0f, 50f)], frames: 10));

        // Frame one lands both, frame two lifts the tap and moves the drag, and frame three moves
        // the drag again, so only the drag is left for LiftAll to cancel.
        fingers.Frame();
        fingers.Frame();
        fingers.Frame();
        fingers.LiftAll();

        Assert.False(fingers.AreBusy);
        var byFinger = hands.Events.GroupBy(touch => touch.Finger).OrderBy(group => group.Key)
            .ToDictionary(group => group.Key, group => group.ToList());
        Assert.Equal(2, byFinger.Count);
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], byFinger.Values.First().Select(touch => touch.Phase));
        Assert.Equal(
            [TouchPhase.Began, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Canceled],
            byFinger.Values.Last().Select(touch => touch.Phase));
        // Both strokes were queued before the first frame and land together, so neither counts as
        // alone.
        Assert.All(hands.Events, touch => Assert.False(touch.IsAlone));
    }

    [Fact]
    public void AStrokeIsAloneOnlyWhenNoOtherIsDownAsItLandsAndStaysSoToItsEnd()
    {
        var hands = new RecordingHands();
        var fingers = new Fingers(hands);
        fingers.Play(Stroke.Along([Vector2.Zero, new Vector2(0f, 50f)], frames: 5));
        fingers.Frame();
        fingers.Play(Stroke.Tap(Vector2.One, heldFrames: 0));
        while (fingers.AreBusy)
        {
            fingers.Frame();
        }

        fingers.Play(Stroke.Tap(Vector2.One, heldFrames: 0));
        fingers.Frame();
        // This tap gets no frame before LiftAll, so it never lands and leaves no events: three
        // fingers are expected below, not four.
        fingers.Play(Stroke.Tap(Vector2.Zero, heldFrames: 0));
        fingers.LiftAll();

        // A mouse has one button: the drag holds it to its end, and the tap that came down beside it is a finger.
        var alone = hands.Events.GroupBy(touch => touch.Finger).OrderBy(group => group.Key)
            .Select(group => group.Select(touch => touch.IsAlone).Distinct().Single());
        Assert.Equal([true, false, true], alone);
        Assert.Equal(TouchPhase.Canceled, hands.Events[^1].Phase);
    }
}
