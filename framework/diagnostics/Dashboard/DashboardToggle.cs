namespace Tolvo.Debugging.Dashboard;

/// <summary>A switch in a tab's content that tells its handler of every change, whoever made it.</summary>
public sealed class DashboardToggle(string text)
{
    private bool _value;

    /// <summary>The switch's caption.</summary>
    public string Text { get; set; } = text;

    /// <summary>Setting a new value raises <see cref="Changed"/>, as a tap does.</summary>
    public bool Value
    {
        get => _value;
        set
        {
            if (_value != value)
            {
                _value = value;
                Changed?.Invoke(value);
            }
        }
    }

    /// <summary>Told the new value after each change; null for none.</summary>
    public Action<bool>? Changed { get; set; }

    /// <summary>Draws the switch and takes a tap as a change of <see cref="Value"/>.</summary>
    public void Draw(float width) => Value = GuiLayout.Toggle(Value, Text, width: width);
}
