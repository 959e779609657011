using System.Text.Json;
using Tolvo.Debugging.Dashboard.Statistics.UI;
using Tolvo.Saving;

namespace Tolvo.Debugging.Dashboard.Statistics;

/// <summary>
/// The tab that picks engine counters and shows them in an overlay over the game; the pick can be restored at launch.
/// </summary>
public sealed class StatisticsTab : ContentTab
{
    /// <summary>The tab's name, as the tab list and the remote tab list give it.</summary>
    public const string Name = "Statistics";
    /// <summary>The save key of the counters' ids restored at launch, as a JSON array.</summary>
    public const string StatisticsSaveTabData = "StatisticsSaveTabData";

    /// <summary>Shown as <see cref="Name"/>.</summary>
    public override string ContentName => Name;

    /// <summary>Whether the saved counters start at launch.</summary>
    public bool IsEnabledOnLaunch { get; private set; }

    /// <summary>Reads the position and, when marked for launch, puts the counters back to the saved list.</summary>
    public override void Load()
    {
        base.Load();
        IsEnabledOnLaunch = GetPrewarmState();
        if (IsEnabledOnLaunch)
        {
            var saved = SaveManager.IsInstanceNull ? "" : SaveManager.Instance.Load(StatisticsSaveTabData, "") ?? "";
            Statistics.UpdateProfilerList(ReadIds(saved));
            Statistics.SetupVisualOverlay();
        }
    }

    /// <summary>Saves the ids to start at launch and marks the tab for it.</summary>
    public void SetLaunchValues(IEnumerable<string> ids)
    {
        var text = JsonSerializer.Serialize(ids.ToArray());
        UpdatePrewarmState(true);
        if (!SaveManager.IsInstanceNull)
        {
            SaveManager.Instance.Save(StatisticsSaveTabData, text);
        }
    }

    /// <summary>Unmarks the tab for launch and forgets the saved ids.</summary>
    public void ClearLaunchValues()
    {
        UpdatePrewarmState(false);
        if (!SaveManager.IsInstanceNull)
        {
            SaveManager.Instance.Remove(StatisticsSaveTabData);
        }
    }

    /// <summary>Makes the tab's switches and buttons.</summary>
    protected override TabLayout CreateContent() => new StatisticsTabLayout();

    /// <summary>Hands the layout this tab, so that its launch switch can save and clear the pick.</summary>
    protected override void OnContentInstantiated(TabLayout content)
    {
        base.OnContentInstantiated(content);
        (content as StatisticsTabLayout)?.SetStatisticsTabReference(this);
    }

    /// <summary>A JSON array of ids; anything else reads as none.</summary>
    private static string[] ReadIds(string text)
    {
        try
        {
            return text.Length == 0 ? [] : JsonSerializer.Deserialize<string[]>(text) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
