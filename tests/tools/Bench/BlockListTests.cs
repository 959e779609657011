using SundrelQuest.Tools.Bench;

namespace SundrelQuest.Tools.Tests.Bench;

/// <summary>A list kept in blocks reads back as one list, in order, across the blocks' edges.</summary>
public sealed class BlockListTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(8191)]
    [InlineData(8192)]
    [InlineData(20_000)]
    public void EveryItemAddedIsReadBackAtItsPlaceAndNoneBeyond(int count)
    {
        var list = new BlockList<int>();
        for (var i = 0; i < count; i++)
        {
            list.Add(i);
        }

        Assert.Equal(count, list.Count);
        Assert.Equal(Enumerable.Range(0, count), list);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[count]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[-1]);
    }
}
