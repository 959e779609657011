/*
 * Checks the object pool through its counts and through the hooks it calls on creating, getting
 * and releasing. NewPool numbers the items and writes each hook call to a list, and xUnit makes a
 * new instance per test, so both start empty.
 */
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class PoolTests
{
    private readonly List<string> _hooks = [];
    private int _made;

    [Fact]
    public void GettingFromAnEmptyPoolMakesOne()
    {
        var pool = NewPool();

        var item = pool.Get();

        Assert.Equal((1, 1, 0), (pool.CountAll, pool.CountActive, pool.CountInactive));
        Assert.Equal(["create 1", "get 1"], _hooks);
        pool.Release(item);
        Assert.Same(item, pool.Get());
    }

    [Fact]
    public void OnlyTheLastReturnIsCheckedForARepeat()
    {
        var pool = NewPool();
        var (a, b) = (pool.Get(), pool.Get());
        pool.Release(a);

        Assert.Equal(
            "Attempted to release an object that is already released to Pool.",
            Assert.Throws<InvalidOperationException>(() => pool.Release(a)).Message);
        // Releasing b in between makes b the last return, so a is accepted again and the pool then
        // holds it twice.
        pool.Release(b);
        pool.Release(a);
        // A null is ignored: the count below is 3, not 4.
        pool.Release((Item)null!);

        Assert.Equal(3, pool.CountInactive);
        Assert.Equal([a, b, a], [pool.Get(), pool.Get(), pool.Get()]);
    }

    [Fact]
    public void FillingTopsUpThroughTheHooks()
    {
        var pool = NewPool();
        pool.Fill(2);
        _hooks.Clear();

        pool.Fill(5);

        Assert.Equal((5, 5), (pool.CountAll, pool.CountInactive));
        // All five are taken out and then returned: two are reused and three created, giving 3
        // create, 5 get and 5 release calls.
        Assert.Equal((3, 5, 5), (_hooks.Count(hook => hook.StartsWith("create", StringComparison.Ordinal)), _hooks.Count(hook => hook.StartsWith("get", StringComparison.Ordinal)),
            _hooks.Count(hook => hook.StartsWith("release", StringComparison.Ordinal))));
    }

    [Fact]
    public void AFactoryThatMakesNothingStillCounts()
    {
        var pool = new Pool<Item>();

        Assert.Empty(pool.Get(3));
        // Without a factory nothing is handed out, yet each attempt is counted. Active is the
        // total less the inactive ones, so Clear leaves 3.
        Assert.Equal(3, pool.CountAll);
        pool.Clear();
        Assert.Equal((0, 3), (pool.CountInactive, pool.CountActive));
    }

    private Pool<Item> NewPool() => new(
        () => new Item(++_made),
        item => _hooks.Add($"create {item.Number}"),
        item => _hooks.Add($"get {item.Number}"),
        item => _hooks.Add($"release {item.Number}"));

    private sealed record Item(int Number);
}
