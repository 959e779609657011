/*
 * Adds five frames, mixing drawn with undrawn and play with loading, to a FrameLog, then checks
 * the total, the drawn frames and the logic times of play, both lists in the order added.
 */
using SundrelQuest.Tools.Bench;

namespace SundrelQuest.Tools.Tests.Bench;

/// <summary>The frame log keeps each drawn frame whole and the logic of every frame of play, and counts them all.</summary>
public sealed class FrameLogTests
{
    [Fact]
    public void DrawnFramesAreKeptWholeAndOnlyFramesOfPlayGiveTheirLogic()
    {
        var log = new FrameLog();
        log.Add(new FrameSample(1, "level", isLoading: false, logicMs: 1, drawMs: null, bareMs: null, bytes: 10));
        log.Add(new FrameSample(2, "level", isLoading: false, logicMs: 2, drawMs: 5, bareMs: 4, bytes: 20));
        log.Add(new FrameSample(3, "loading", isLoading: true, logicMs: 30, drawMs: null, bareMs: null, bytes: 30));
        log.Add(new FrameSample(4, "loading", isLoading: true, logicMs: 40, drawMs: 6, bareMs: 4, bytes: 40));
        log.Add(new FrameSample(5, "level", isLoading: false, logicMs: 5, drawMs: null, bareMs: null, bytes: 50));

        Assert.Equal(5, log.Count);
        // Frame 2 is in both lists, frame 4 in this one alone because it was loading, and frame 3
        // in neither, though it is counted.
        Assert.Equal([(2, "level", 20L), (4, "loading", 40L)], log.Drawn.Select(frame => (frame.Frame, frame.Scene, frame.Bytes)));
        Assert.Equal([1f, 2f, 5f], log.PlayLogicMs);
    }
}
