/*
 * Drives the engine's console tab through its layout callbacks and compares the captured events
 * with the entries on display. Load starts the capture and LoadElements builds the display, so
 * messages logged while the elements are unloaded are still kept. Events, limit and layout are
 * static members of EngineConsoleTab, shared between tab objects, while the constructor prepares a
 * new tab for each test.
 */
using Tolvo.Debugging.Dashboard;
using Tolvo.Debugging.Dashboard.Console;

namespace Tolvo.Tests.Diagnostics;

public sealed class ConsoleTabTests : EngineTest
{
    private readonly EngineConsoleTab _tab = new();
    private readonly ContentParent _parent = new();

    public ConsoleTabTests()
    {
        _tab.Load();
        _tab.LoadElements(_parent);
    }

    private static EngineConsoleTabLayout Layout => EngineConsoleTab.ConsoleLayout!;

    private static string[] Shown => [.. Layout.TextParent.Children.Cast<ConsoleTextEntry>().Select(entry => entry.Text)];

    [Fact]
    public void AShownConsoleCapturesAndTheLimitDropsTheOldestWithItsEntry()
    {
        for (var i = 0; i < ConsoleTab<EngineConsoleTabEvent, EngineConsoleTabLayout>.DefaultConsoleLimit + 1; i++)
        {
            Log.Info($"line {i}");
        }

        Assert.Equal(200, EngineConsoleTab.ConsoleEvents.Count);
        Assert.Equal(("line 1", "line 200"), (Shown[0], Shown[^1]));
        Assert.Equal(200, Shown.Length);

        // Unreadable text keeps the old limit, blanks and a thousands separator are accepted, and
        // with 0 a new message is dropped as soon as it arrives.
        Layout.ConsoleContentLimit!("not a number");
        Assert.Equal(200, EngineConsoleTab.ConsoleLimit);
        Layout.ConsoleContentLimit!(" 1,000 ");
        Assert.Equal(1000, EngineConsoleTab.ConsoleLimit);
        Layout.ConsoleContentLimit!("0");
        Log.Info("gone at once");
        Assert.Empty(EngineConsoleTab.ConsoleEvents);
        Assert.Empty(Shown);
    }

    [Fact]
    public void MessagesCapturedWhileHiddenAppearInOrderWhenShownAndTracesToggleWithoutRepeating()
    {
        _tab.UnloadElements();
        Log.Error("broken");
        Log.Warning("careful");
        _tab.LoadElements(_parent);
        Assert.Equal(["<color=red>broken</color>", "<color=yellow>careful</color>"], Shown);

        // Switching on twice must not append the trace twice. The trace follows the closing colour
        // tag, on a new line.
        Layout.StackTraceToggle.Value = true;
        Layout.StackTraceToggle.Value = false;
        Layout.StackTraceToggle.Value = true;
        var first = EngineConsoleTab.ConsoleEvents[0];
        Assert.Equal("<color=red>broken</color>\n" + first.StackTrace, Shown[0]);
    }

    [Fact]
    public void DroppingAnOldTabObjectStopsCaptureAtOnceAndNeverStopsTheOneThatReplacedIt()
    {
        Layout.ReceivesInputOnLaunchToggle.Value = true;
        Assert.Equal(EngineConsoleTab.Name, Preferences.GetString(SerializableTab.TabsToPrewarm));
        _tab.UnloadElements();
        _tab.Dispose();
        Assert.False(EngineConsoleTab.ConsoleIsListening);

        var replacement = new EngineConsoleTab();
        replacement.Load();
        // Lets pending finalizers finish before the next message, so that one switching off the
        // shared capture would be caught here.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Log.Info("still heard");
        Assert.True(EngineConsoleTab.ConsoleIsListening);
        Assert.Equal("still heard", EngineConsoleTab.ConsoleEvents[^1].LogString);
    }

    [Fact]
    public void ClearingEmptiesTheListAndMessagesFromOtherThreadsArriveOnTheMainOne()
    {
        Log.Info("before");
        Layout.ClearButton!();
        Assert.Empty(EngineConsoleTab.ConsoleEvents);

        // A thread of its own: a pooled task may run on the very thread that the test, and so the tab, took for the main one.
        var worker = new Thread(() => Log.Info("from a worker"));
        worker.Start();
        // Join ensures that the message has been logged, so the empty list shows that it is held
        // back until the main thread's next Step.
        worker.Join();
        Assert.Empty(EngineConsoleTab.ConsoleEvents);
        Step();
        Assert.Equal(["from a worker"], Shown);
    }
}
