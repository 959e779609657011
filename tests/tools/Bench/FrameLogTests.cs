using SundrelQuest.Tools.Bench;

namespace SundrelQuest.Tools.Tests.Bench;

/// <summary>The frames a run keeps in blocks read back as one list, in order, across the blocks' edges.</summary>
public sealed class FrameLogTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(8191)]
    [InlineData(8192)]
    [InlineData(20_000)]
    public void EveryFrameAddedIsReadBackAtItsPlaceAndNoneBeyond(int count)
    {
        var log = new FrameLog();
        for (var i = 0; i < count; i++)
        {
            log.Add(new FrameSample(i, "scene", false, i, null, null, i));
        }

        Assert.Equal(count, log.Count);
        Assert.Equal(Enumerable.Range(0, count), log.Select(frame => frame.Frame));
        Assert.Throws<ArgumentOutOfRangeException>(() => log[count]);
        Assert.Throws<ArgumentOutOfRangeException>(() => log[-1]);
    }
}
