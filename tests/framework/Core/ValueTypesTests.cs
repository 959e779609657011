/*
 * Covers TypeSafeEnum, whose members take their text from the static fields that hold them, the
 * MinMaxFloat and MinMaxInt ranges, and FixedSizedQueue. The private enumerations at the end are
 * the fixtures. Their instances are found through a lookup that spans the TypeSafeEnum subclasses,
 * so a test touches a type's static field before it looks the members up.
 */
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class ValueTypesTests
{
    [Fact]
    public void EnumerationValuesAreTheNamesOfTheirMembers()
    {
        Assert.Equal(("OPEN", "CLOSED"), (Door.OPEN.Value, Door.CLOSED.ToString()));
        Assert.Same(Door.CLOSED, (TypeSafeEnum)"CLOSED");
        Assert.Same(Door.CLOSED, TypeSafeEnum.CastedImplicitOperator<Door>("CLOSED"));
        Assert.Throws<InvalidCastException>(() => (TypeSafeEnum)"closed");
        Assert.False(TypeSafeEnum.TryGetValue("closed", out var none));
        Assert.Null(none);
        string text = Door.OPEN;
        Assert.Equal("OPEN", text);
    }

    [Fact]
    public void TheGeneralLookupTakesTheLastMatchAndTheTypedOneItsOwnType()
    {
        // Touching a field runs the type's static initialisers, so this order makes LateStep.DONE
        // the later of the two members named DONE.
        _ = EarlyStep.DONE;
        _ = LateStep.DONE;

        Assert.Same(LateStep.DONE, (TypeSafeEnum)"DONE");
        Assert.True(TypeSafeEnum.TryGetCastedValue<EarlyStep>("DONE", out var early));
        Assert.Same(EarlyStep.DONE, early);
        Assert.False(TypeSafeEnum.TryGetCastedValue<EarlyStep>("OPEN", out _));
        Assert.Throws<InvalidCastException>(() => TypeSafeEnum.CastedImplicitOperator<LateStep>("OPEN"));
    }

    [Fact]
    public void ValuesKeepTheLaterOfTwoWithOneTextAndAnUnheldInstanceIsEmpty()
    {
        _ = Lamp.ON;
        // No static field holds this instance, so its Value is empty, yet it joins the lookup and
        // the end of Values.
        var stray = new Lamp();

        Assert.Equal("", stray.Value);
        Assert.True(TypeSafeEnum.TryGetValue("", out _));
        Assert.Equal(["ON", "DONE", "OFF_AGAIN", ""], Lamp.ON.Values.Select(value => value.Value));
    }

    [Fact]
    public void RangesInterpolateWithinTheirEnds()
    {
        var range = new MinMaxFloat(2f, 4f);

        Assert.Equal((3f, 2f, 4f), (range.Lerp(0.5f), range.Lerp(-1f), range.Lerp(7f)));
        Assert.Equal(2.5f, new MinMaxInt(2, 4).Lerp(0.25f));
        Rng.Seed(2);
        // The upper end is exclusive for ints, so (0, 2) gives only 0 and 1, but equal ends still
        // return that number.
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Equal(5, new MinMaxInt(5, 5).GetRandomValue()));
        Assert.Equal([0, 1], Enumerable.Range(0, 100).Select(_ => new MinMaxInt(0, 2).GetRandomValue()).Distinct().Order());
        Assert.All(Enumerable.Range(0, 100), _ => Assert.InRange(range.GetRandomValue(), 2f, 4f));
        var (min, max) = range;
        Assert.Equal((2f, 4f), (min, max));
    }

    [Fact]
    public void AFixedQueueDropsItsOldestBeyondTheLimit()
    {
        var queue = new FixedSizedQueue<int>(3);
        foreach (var number in new[] { 1, 2, 3, 4 })
        {
            queue.Enqueue(number);
        }

        Assert.Equal([2, 3, 4], queue.ToArray());
        // Lowering the limit trims at once, leaving only 4. Raising it brings nothing back but
        // makes room for the next four.
        queue.Limit = 1;
        Assert.Equal([4], queue);
        queue.Limit = 5;
        foreach (var number in new[] { 5, 6, 7, 8 })
        {
            queue.Enqueue(number);
        }

        Assert.Equal([4, 5, 6, 7, 8], queue);
        Assert.Equal((4, 4), (queue.Peek(), queue.Dequeue()));
        // A queue built from a list takes the list's length as its limit. Equality is by identity,
        // so two empty queues with the same limit differ.
        Assert.Equal(2, new FixedSizedQueue<int>([7, 8]).Limit);
        Assert.True(queue.Equals(queue));
        Assert.False(new FixedSizedQueue<int>(1).Equals(new FixedSizedQueue<int>(1)));
        queue.Clear();
        Assert.Throws<InvalidOperationException>(() => queue.Dequeue());
        Assert.Throws<InvalidOperationException>(() => queue.Peek());
    }

    [Fact]
    public void AFixedQueueTakesEnqueuesFromManyThreads()
    {
        var queue = new FixedSizedQueue<int>(100);

        // Which 100 numbers survive depends on scheduling, so only the count is checked; a race
        // between adding and trimming could change it.
        Parallel.For(0, 10_000, queue.Enqueue);

        Assert.Equal(100, queue.Count);
    }

    private sealed class Door : TypeSafeEnum
    {
        public static readonly Door OPEN = new();
        public static readonly Door CLOSED = new();
    }

    private sealed class Lamp : TypeSafeEnum
    {
        public static readonly Lamp ON = new();
        public static readonly Lamp OFF = new();
        public static readonly Lamp DONE = new();
        public static readonly Lamp OFF_AGAIN = new();

        /// <summary>
        /// Gives OFF and OFF_AGAIN the same text while their Value differs, so Values drops OFF and
        /// keeps the later OFF_AGAIN.
        /// </summary>
        public override string ToString() => Value.Replace("_AGAIN", "", StringComparison.Ordinal);
    }

    private sealed class EarlyStep : TypeSafeEnum
    {
        public static readonly EarlyStep DONE = new();
    }

    private sealed class LateStep : TypeSafeEnum
    {
        public static readonly LateStep DONE = new();
    }
}
