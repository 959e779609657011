using System.Globalization;

namespace Tolvo.Debugging.Dashboard.Statistics.UI;

/// <summary>One counter in the overlay: its title and its value.</summary>
public sealed class StatisticsDataLabel
{
    /// <summary>The title as a format with the counter's name in place of {0}.</summary>
    public const string TitleFormat = "{0}";

    public string Title { get; private set; } = TitleFormat;

    public string Data { get; private set; } = "";

    public void SetupUI(string labelName) => Title = string.Format(CultureInfo.InvariantCulture, TitleFormat, labelName);

    public void UpdateDataVisuals(string data) => Data = data;
}
