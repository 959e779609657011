using System.Text.RegularExpressions;

namespace Tolvo.Debugging.Dashboard.Statistics.UI;

/// <summary>A counter's switch in the statistics tab: its class name spelt out in words, and its id.</summary>
public sealed partial class StatisticsTabButton
{
    private readonly DashboardToggle _toggle = new("");
    private string _fullName = "";

    /// <summary>A switch with no counter yet, until <see cref="SetupButton"/> names one.</summary>
    public StatisticsTabButton() => _toggle.Changed = value => Toggled?.Invoke(value, _fullName);

    /// <summary>Raised with the new state and the counter's id at every change, a tap's or the code's.</summary>
    public event Action<bool, string>? Toggled;

    /// <summary>The counter's class name spelt out in words.</summary>
    public string Label => _toggle.Text;

    /// <summary>The counter's id, its class's full name.</summary>
    public string Id => _fullName;

    /// <summary>Whether the counter is picked.</summary>
    public bool IsOn => _toggle.Value;

    /// <summary>"RenderPassCountRecorder" reads "Render Pass Count Recorder".</summary>
    public void SetupButton(string labelName, string id) => (_toggle.Text, _fullName) = (Words().Replace(labelName, "$1 $2"), id);

    /// <summary>Switches the button on for a counter already recording, raising <see cref="Toggled"/>.</summary>
    public void RestoreButtonToActive() => _toggle.Value = true;

    /// <summary>Draws the switch at the width.</summary>
    public void Draw(float width) => _toggle.Draw(width);

    /// <summary>Drops the <see cref="Toggled"/> handlers.</summary>
    public void Release() => Toggled = null;

    [GeneratedRegex("([a-z])([A-Z])")]
    private static partial Regex Words();
}
