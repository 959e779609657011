/*
 * Has Churn fill and drop the heap, then requires Resources.CollectAndGiveBack to bring the
 * committed memory more than 32 MB below what an ordinary full collection leaves.
 */
using System.Runtime.CompilerServices;

namespace Tolvo.Engine.Tests.Content;

public sealed class CollectAndGiveBackTests
{
    private const int Megabytes = 1 << 20;

    [Fact]
    public void AChangeOfScenesReturnsTheRoomThatAnOrdinaryCollectionKeeps()
    {
        Churn();
        GC.Collect();
        var keptByCollection = GC.GetGCMemoryInfo().TotalCommittedBytes;

        Resources.CollectAndGiveBack();

        var keptAfter = GC.GetGCMemoryInfo().TotalCommittedBytes;
        Assert.True(keptAfter < keptByCollection - 32 * Megabytes,
            $"{keptByCollection / Megabytes} MB were held after a collection and still {keptAfter / Megabytes} MB after giving back");
    }

    /// <summary>Allocates as a scene does: much that lives a while, long enough to be promoted, then goes all at once.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Churn()
    {
        var living = new object[200_000];
        for (var i = 0; i < 2_000_000; i++)
        {
            // Arrays of 100 to 400 bytes each stay for 200,000 rounds, so about 50 MB live at once
            // out of some 500 MB allocated.
            living[i % living.Length] = new byte[100 + i % 7 * 50];
        }

        GC.KeepAlive(living);
    }
}
