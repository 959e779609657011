using System.Globalization;

namespace Tolvo.Debugging.Dashboard.Console;

/// <summary>
/// A tab that lists messages, newest last, keeping at most a limit of them, with a clear button and a switch that
/// starts capture at launch. It captures nothing itself: a kind of console feeds it from its own source. The messages,
/// the limit and whether it listens are shared by every tab object of one kind and last the whole run.
/// </summary>
public abstract class ConsoleTab<TEvent, TLayout> : ContentTab, IDisposable
    where TEvent : ConsoleTabEvent
    where TLayout : ConsoleTabLayout
{
    /// <summary>How many messages a console keeps until its limit is edited.</summary>
    public const int DefaultConsoleLimit = 200;

    private static readonly List<ConsoleTextEntry> s_handles = [];
    private static int s_currentConsoleLimit = DefaultConsoleLimit;
    private static bool s_isConsoleListening;

    private bool _isToggled;

    /// <summary>The layout of the content shown now, or none.</summary>
    public static TLayout? ConsoleLayout { get; private set; }

    /// <summary>The messages kept, oldest first.</summary>
    public static List<TEvent> ConsoleEvents { get; } = [];

    /// <summary>How many messages are kept now; a negative limit keeps none.</summary>
    public static int ConsoleLimit => s_currentConsoleLimit;

    /// <summary>Whether it captures now.</summary>
    public static bool ConsoleIsListening => s_isConsoleListening;

    /// <summary>Starts or stops capture as the launch switch was last left.</summary>
    public override void Load()
    {
        base.Load();
        _isToggled = GetPrewarmState();
        if (ConsoleLayout is { } layout)
        {
            layout.ReceivesInputOnLaunchToggle.Value = _isToggled;
        }

        if (_isToggled)
        {
            ActivateConsoleListening();
        }
        else
        {
            DeactivateConsoleListening();
        }
    }

    /// <summary>Starts capture; a kind of console also starts listening to its source here.</summary>
    public virtual void ActivateConsoleListening() => s_isConsoleListening = true;

    /// <summary>Stops capture; a kind of console also stops listening to its source here.</summary>
    public virtual void DeactivateConsoleListening() => s_isConsoleListening = false;

    /// <summary>Takes the shown entries away and forgets the layout; the messages stay for the next showing.</summary>
    public override void UnloadElements()
    {
        base.UnloadElements();
        foreach (var entry in s_handles)
        {
            ConsoleLayout?.TextParent.Remove(entry);
        }

        s_handles.Clear();
        foreach (var each in ConsoleEvents)
        {
            each.Text = null;
        }

        ConsoleLayout = null;
    }

    /// <summary>
    /// The dashboard drops its tabs when it closes, which ends capture here and not in a finalizer: one would run later,
    /// on another thread, and stop the capture of the tab object that replaced this one.
    /// </summary>
    public void Dispose() => DeactivateConsoleListening();

    /// <summary>Adds a message and shows it when the tab is shown, then trims the oldest beyond the limit.</summary>
    protected static void Append(TEvent message)
    {
        ConsoleEvents.Add(message);
        CreateNewTextEntry();
        DestroyExtraEvents();
    }

    /// <summary>Wires the shown content up as a console.</summary>
    protected override void OnContentInstantiated(TabLayout content)
    {
        base.OnContentInstantiated(content);
        ConsoleSetup(content);
    }

    /// <summary>Takes the content as this kind's layout, wires its switch, clear button and limit field, shows the kept messages and starts capture.</summary>
    protected virtual void ConsoleSetup(TabLayout content)
    {
        ConsoleLayout = content as TLayout;
        if (ConsoleLayout is { } layout)
        {
            layout.ReceivesInputOnLaunchToggle.Value = _isToggled;
            layout.ReceivesInputOnLaunchToggle.Changed = OnReceiveInputOnLaunchToggle;
            layout.ClearButton = OnClearConsoleButtonFired;
            layout.LimitText = ConsoleTabLayout.Format(s_currentConsoleLimit);
            layout.ConsoleContentLimit = OnConsoleContentLimitEndEdit;
        }

        DestroyAllTextUI();
        foreach (var waiting in ConsoleEvents.Where(each => each.Text is null).ToArray())
        {
            CreateNewTextEntry();
        }

        if (!s_isConsoleListening)
        {
            ActivateConsoleListening();
        }
    }

    /// <summary>Takes every message's entry away; the messages stay.</summary>
    protected static void DestroyAllTextUI()
    {
        foreach (var each in ConsoleEvents.Where(each => each.Text is not null))
        {
            Release(each.Text!);
            each.Text = null;
        }
    }

    /// <summary>While the tab is shown, gives the oldest message without an entry one of its own.</summary>
    protected static void CreateNewTextEntry()
    {
        if (ConsoleLayout is not { } layout)
        {
            return;
        }

        var entry = new ConsoleTextEntry();
        layout.TextParent.Add(entry);
        s_handles.Add(entry);
        if (ConsoleEvents.Find(each => each.Text is null && !each.IsDestroyed) is { } waiting)
        {
            waiting.Text = entry;
        }
        else
        {
            Release(entry);
        }
    }

    /// <summary>Drops the oldest messages beyond the limit, with their entries.</summary>
    protected static void DestroyExtraEvents()
    {
        // A negative limit keeps nothing, as 0 does.
        var extra = ConsoleEvents.Count - Math.Max(s_currentConsoleLimit, 0);
        if (ConsoleEvents.Count < 1 || extra <= 0)
        {
            return;
        }

        foreach (var oldest in ConsoleEvents.GetRange(0, extra))
        {
            oldest.IsDestroyed = true;
            if (oldest.Text is { } entry)
            {
                Release(entry);
            }
        }

        ConsoleEvents.RemoveRange(0, extra);
    }

    /// <summary>Remembers across launches whether capture starts at launch.</summary>
    protected void OnReceiveInputOnLaunchToggle(bool state)
    {
        _isToggled = state;
        UpdatePrewarmState(state);
    }

    /// <summary>Forgets every message and takes their entries away.</summary>
    protected static void OnClearConsoleButtonFired()
    {
        DestroyAllTextUI();
        ConsoleEvents.Clear();
    }

    /// <summary>A whole number, in any of the invariant culture's styles, becomes the limit; other text is ignored.</summary>
    protected static void OnConsoleContentLimitEndEdit(string text)
    {
        if (int.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var limit))
        {
            s_currentConsoleLimit = limit;
            DestroyExtraEvents();
        }
    }

    private static void Release(ConsoleTextEntry entry)
    {
        ConsoleLayout?.TextParent.Remove(entry);
        s_handles.Remove(entry);
    }
}
