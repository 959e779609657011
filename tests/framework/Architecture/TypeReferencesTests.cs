namespace Tolvo.Tests.Architecture;

/// <summary>
/// Holds the reading of uses to what the code writes: a use inside a lambda or an async method lives in a type the
/// compiler adds, and must still count for the type whose code it is.
/// </summary>
public sealed class TypeReferencesTests
{
    [Fact]
    public void UsesInLambdasAndAsyncMethodsCountForTheTypeThatWritesThem()
    {
        var used = TypeReferences.Within(typeof(Writer).Assembly)
            .Where(use => use.User == typeof(Writer))
            .Select(use => use.Used)
            .ToHashSet();

        Assert.Contains(typeof(UsedInLambda), used);
        Assert.Contains(typeof(UsedInClosure), used);
        Assert.Contains(typeof(UsedAfterAwait), used);
    }

    private sealed class UsedInLambda;

    private sealed class UsedInClosure(int number)
    {
        public int Number => number;
    }

    private sealed class UsedAfterAwait;

    private sealed class Writer
    {
        public static Func<object> Make() => () => new UsedInLambda();

        public static Func<object> Capture(int number) => () => new UsedInClosure(number);

        public static async Task<object> Wait()
        {
            await Task.Yield();
            return new UsedAfterAwait();
        }
    }
}
