/*
 * Checks how a Hand turns taps and drags into strokes: exact and steady when neat, off the mark
 * and uneven in pace when sloppy, and slow with short strokes when it is a child's. The hand plays
 * through Fingers into RecordingHands, and events are grouped by finger number to get one gesture
 * each. Fixed seeds make the random misses and paces the same at each run.
 */
using SundrelQuest.Tools.Autoplay;

namespace SundrelQuest.Tools.Tests.Autoplay;

public sealed class HandTests
{
    private static readonly Vector2 Mark = new(400f, 300f);

    [Fact]
    public void ANeatHandTouchesItsMarkAtASteadyPace()
    {
        var taps = Taps(isSloppy: false, count: 20);

        Assert.All(taps, tap => Assert.Equal(Mark, tap.Landing));
        Assert.All(taps, tap => Assert.Equal(5, tap.Frames));
    }

    [Fact]
    public void ASloppyHandLandsTwentyUnitsOffInEveryDirectionAndIsSometimesSlowAndSometimesVeryFast()
    {
        var taps = Taps(isSloppy: true, count: 200);

        Assert.All(taps, tap => Assert.Equal(Hand.SloppyMiss, Vector2.Distance(tap.Landing, Mark), 0.01f));
        Assert.Contains(taps, tap => tap.Landing.X < Mark.X - 10f);
        Assert.Contains(taps, tap => tap.Landing.X > Mark.X + 10f);
        Assert.Contains(taps, tap => tap.Landing.Y < Mark.Y - 10f);
        Assert.Contains(taps, tap => tap.Landing.Y > Mark.Y + 10f);
        // A tap's count includes its landing and its lift, so 2 is the shortest possible; 5 is the
        // neat hand's pace and 42 the slow one.
        Assert.Equal([2, 5, 42], taps.Select(tap => tap.Frames).Distinct().Order());
    }

    [Fact]
    public void ASloppyDragKeepsItsShapeWhereverItLands()
    {
        var hands = new RecordingHands();
        var fingers = new Fingers(hands);
        var hand = new Hand(fingers, isSloppy: true, seed: 3);
        for (var i = 0; i < 30; i++)
        {
            hand.Drag([Mark, Mark + new Vector2(200f, 0f)], seconds: 0.5f);
            while (fingers.AreBusy)
            {
                fingers.Frame();
            }
        }

        var drags = hands.Events.GroupBy(touch => touch.Finger).Select(group => group.ToList()).ToList();
        var shift = new Vector2(200f, 0f);
        // Measuring from the drag's own first point to its last cancels the miss, leaving only the
        // shape.
        Assert.All(drags, drag => Assert.Equal(0f, Vector2.Distance(shift, drag[^1].Position - drag[0].Position), 0.01f));
        Assert.Contains(drags, drag => drag.Count <= 8);
        Assert.Contains(drags, drag => drag.Count >= 100);
    }

    [Fact]
    public void AChildTapsAGameOfTapsOnceASecondAndStrokesShortUntilAStrokeMovesNothingOn()
    {
        var (child, grown) = (new Hand(new Fingers(new RecordingHands()), false, 1, isChild: true),
            new Hand(new Fingers(new RecordingHands()), false, 1));
        // Counts the frames until the hand is free again after asking for 0.2 seconds: the grown
        // hand takes 12, the child stretches the same request to 60.
        var restFrames = (Hand hand) =>
        {
            hand.RestBetweenTaps(0.2f);
            var frames = 0;
            for (; hand.IsBusy; frames++)
            {
                hand.Frame();
            }

            return frames;
        };
        Assert.Equal((60, 12), (restFrames(child), restFrames(grown)));

        var shortest = Hand.ShortReach * Screen.Height;
        var reaches = new List<float>();
        // Each stroke that moves nothing on makes the next 1.4 times longer: 1, 1.4, 1.96. MovedOn
        // after the third brings it back to 1, and the growth starts over until 2.744 × 1.4 = 3.84
        // is held to the 3 that was asked for.
        foreach (var movedOn in (bool[])[false, false, true, false, false, false, false, false])
        {
            reaches.Add(child.Reach(3f * shortest));
            child.Stroked();
            if (movedOn)
            {
                child.MovedOn();
            }
        }

        Assert.Equal([1f, 1.4f, 1.96f, 1f, 1.4f, 1.96f, 2.744f, 3f], reaches.Select(reach => MathF.Round(reach / shortest, 3)));
        Assert.Equal(3f * shortest, grown.Reach(3f * shortest));
    }

    /// <summary>
    /// Waits for each tap to lift before the next, and relies on every stroke having a finger
    /// number of its own; the number of events is the number of frames.
    /// </summary>
    private static List<(Vector2 Landing, int Frames)> Taps(bool isSloppy, int count)
    {
        var hands = new RecordingHands();
        var fingers = new Fingers(hands);
        var hand = new Hand(fingers, isSloppy, seed: 7);
        for (var i = 0; i < count; i++)
        {
            hand.Tap(Mark);
            while (fingers.AreBusy)
            {
                fingers.Frame();
            }
        }

        return [.. hands.Events.GroupBy(touch => touch.Finger).Select(group => (group.First().Position, group.Count()))];
    }
}
