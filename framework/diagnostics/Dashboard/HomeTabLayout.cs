namespace Tolvo.Debugging.Dashboard;

/// <summary>The Home tab's controls: what the build is, the frame-time switches, and a message to dismiss.</summary>
public sealed class HomeTabLayout : TabLayout
{
    private static readonly GuiStyle Heading = GuiStyle.Label with { FontSize = 26f };
    private static readonly GuiStyle Note = GuiStyle.Label with { WordWrap = true, TextColor = new Color(0.78f, 0.8f, 0.9f) };
    private static readonly GuiStyle PopupStyle = GuiStyle.Button with { WordWrap = true, Background = new Color(0.55f, 0.35f, 0.12f, 0.95f) };

    private readonly List<Action> _popupClosed = [];
    private string? _popupText;

    /// <summary>The switch that shows or hides the frame time.</summary>
    public DashboardToggle DisplayFPSToggle { get; } = new("Show frame time");

    /// <summary>The switch that puts the dark plate behind the frame time.</summary>
    public DashboardToggle DisplayFPSBackgroundToggle { get; } = new("Frame time on a dark backing");

    /// <summary>Whether a message is waiting to be dismissed.</summary>
    public bool IsPopupShown => _popupText is not null;

    /// <summary>Shows a message over the tab; a tap on it runs every callback collected so far and hides it.</summary>
    public void ActivatePopup(string message, Action? popupClosed)
    {
        _popupText = message;
        if (popupClosed is not null)
        {
            _popupClosed.Add(popupClosed);
        }
    }

    /// <summary>Hides the message and runs, once each, the callbacks collected for it.</summary>
    public void ClosePopup()
    {
        var callbacks = _popupClosed.ToArray();
        _popupText = null;
        _popupClosed.Clear();
        foreach (var callback in callbacks)
        {
            callback();
        }
    }

    /// <summary>Draws the heading, the build's name, version, screen size and scene, the switches and any message.</summary>
    public override void Draw(float width)
    {
        GuiLayout.Label("Developer dashboard", Heading);
        GuiLayout.Label(
            $"{Application.ProductName} {Application.Version} · {Screen.Width}×{Screen.Height} · scene {Scenes.Active.Name}",
            Note, width);
        GuiLayout.Space(10f);
        // As wide as their texts, so that a tap beside them on the same line flips nothing.
        DisplayFPSToggle.Draw(0f);
        DisplayFPSBackgroundToggle.Draw(0f);
        if (_popupText is { } text)
        {
            GuiLayout.Space(10f);
            if (GuiLayout.Button(text, PopupStyle, width))
            {
                ClosePopup();
            }
        }
    }

    /// <summary>Drops the switches' handlers.</summary>
    public override void Release()
    {
        DisplayFPSToggle.Changed = null;
        DisplayFPSBackgroundToggle.Changed = null;
    }
}
