using System.Globalization;

namespace Tolvo.Debugging.Dashboard.Statistics.UI;

/// <summary>One counter in the overlay: its title and its value.</summary>
public sealed class StatisticsDataLabel
{
    /// <summary>The title as a format with the counter's name in place of {0}.</summary>
    public const string TitleFormat = "{0}";

    /// <summary>The counter's name as the overlay shows it.</summary>
    public string Title { get; private set; } = TitleFormat;

    /// <summary>The counter's latest value as text.</summary>
    public string Data { get; private set; } = "";

    /// <summary>Sets the title from the counter's name.</summary>
    public void SetupUI(string labelName) => Title = string.Format(CultureInfo.InvariantCulture, TitleFormat, labelName);

    /// <summary>Shows the counter's new value.</summary>
    public void UpdateDataVisuals(string data) => Data = data;
}
