/*
 * Checks that firing a game event calls, on each registered object, the method that bears the
 * event's name. The registrations are static and outlive a test, so the first test unregisters its
 * listeners again, which also shows that firing then reaches no one.
 */
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class GameEventsTests
{
    [Fact]
    public void FiringCallsTheMethodNamedLikeTheEventInRegistrationOrder()
    {
        var calls = new List<string>();
        var (first, second) = (new Listener("first", calls), new Listener("second", calls));
        GameEvents.Register(GameEvent.OnGameEventExample1, first);
        GameEvents.Register(GameEvent.OnGameEventExample1, second);

        GameEvents.Fire("OnGameEventExample1", this, [1]);
        GameEvents.Unregister(GameEvent.OnGameEventExample1, first);
        GameEvents.Fire(GameEvent.OnGameEventExample1, this, [2]);
        GameEvents.Unregister(GameEvent.OnGameEventExample1, second);
        GameEvents.Fire(GameEvent.OnGameEventExample1, this, [3]);

        Assert.Equal(["first 1", "second 1", "second 2"], calls);
    }

    [Fact]
    public void AnObjectWithoutTheMethodIsLoggedAndLeftOut()
    {
        // The text has no method of the event's name, so registering and firing together give one
        // warning and no exception.
        var warnings = new List<string>();
        Log.Written += Record;
        try
        {
            GameEvents.Register(GameEvent.OnGameEventExample1, "deaf");
            GameEvents.Fire(GameEvent.OnGameEventExample1, null, null);
        }
        finally
        {
            // The log event is static, so a handler left on it would go on recording what later
            // tests write.
            Log.Written -= Record;
        }

        Assert.Equal(["Object deaf doesn't handle the game event OnGameEventExample1"], warnings);
        Assert.Throws<InvalidCastException>(() => (GameEvent)"OnGameEventExample2");

        void Record(LogEntry entry) => warnings.Add(entry.Message);
    }

    private sealed class Listener(string name, List<string> calls)
    {
        /// <summary>
        /// Found by its name alone, though it is private and nothing here calls it; renaming it
        /// would leave the listener deaf.
        /// </summary>
        private void OnGameEventExample1(object? sender, object?[]? args) => calls.Add($"{name} {args![0]}");
    }
}
