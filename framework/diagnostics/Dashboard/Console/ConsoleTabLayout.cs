using System.Globalization;

namespace Tolvo.Debugging.Dashboard.Console;

/// <summary>
/// The controls of a console tab: clear, the most messages kept, whether capture starts at launch, and the messages.
/// The limit field reports its text when editing ends, on Enter or a tap elsewhere.
/// </summary>
public abstract class ConsoleTabLayout : TabLayout
{
    private string _limitText = "";
    private bool _isEditingLimit;

    /// <summary>Called when the clear button is pressed.</summary>
    public Action? ClearButton { get; set; }

    /// <summary>Told the field's text when editing ends.</summary>
    public Action<string>? ConsoleContentLimit { get; set; }

    /// <summary>The switch that has capture start at the next launch.</summary>
    public DashboardToggle ReceivesInputOnLaunchToggle { get; } = new("Capture from launch");

    /// <summary>Where the messages' entries go, oldest first.</summary>
    public ContentParent TextParent { get; } = new();

    /// <summary>The limit field's text, as typed or as set from <see cref="Format"/>.</summary>
    public string LimitText
    {
        get => _limitText;
        set => _limitText = value;
    }

    /// <summary>Draws the row of controls, then the messages under it.</summary>
    public override void Draw(float width)
    {
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button("Clear", width: 90f))
        {
            ClearButton?.Invoke();
        }

        GuiLayout.Label("Keep", DashboardStyles.Caption);
        DrawLimitField();
        GuiLayout.Space(12f);
        ReceivesInputOnLaunchToggle.Draw(0f);
        DrawExtraControls();
        GuiLayout.EndHorizontal();
        GuiLayout.Space(6f);
        TextParent.Draw(width);
    }

    /// <summary>Clears the handlers; the entries go with the layout.</summary>
    public override void Release() => OnDisable();

    /// <summary>Drops every handler, so that a released layout calls nothing back.</summary>
    protected virtual void OnDisable()
    {
        ClearButton = null;
        ConsoleContentLimit = null;
        ReceivesInputOnLaunchToggle.Changed = null;
    }

    /// <summary>Kinds of console add their own switches to the row here.</summary>
    protected virtual void DrawExtraControls()
    {
    }

    private void DrawLimitField()
    {
        var typed = GuiLayout.TextField(_limitText, 80f, maxLength: 9);
        if (typed != _limitText)
        {
            (_limitText, _isEditingLimit) = (typed, true);
        }
        else if (_isEditingLimit && !Gui.HasKeyboard)
        {
            _isEditingLimit = false;
            ConsoleContentLimit?.Invoke(_limitText);
        }
    }

    /// <summary>The limit as the field shows it.</summary>
    public static string Format(int limit) => limit.ToString(CultureInfo.InvariantCulture);
}
