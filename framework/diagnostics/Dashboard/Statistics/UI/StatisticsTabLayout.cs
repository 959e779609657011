using System.Globalization;

namespace Tolvo.Debugging.Dashboard.Statistics.UI;

/// <summary>
/// The statistics tab's controls: a switch per counter, the sampling size, apply and defaults buttons that show the
/// overlay and close the dashboard, and a switch that restores the pick at launch.
/// </summary>
public sealed class StatisticsTabLayout : TabLayout
{
    private static readonly GuiStyle Apply = GuiStyle.Button with { Background = new Color(0.22f, 0.55f, 0.33f, 0.95f) };

    private readonly List<StatisticsTabButton> _prefabInstances = [];
    private readonly List<string> _watchedProfilers = [];
    private readonly Dashboard? _dashboard;
    private StatisticsTab? _statisticsTabReference;

    /// <summary>Makes a switch for every kind of counter, on for those recording now, for the opened dashboard.</summary>
    public StatisticsTabLayout()
    {
        ShowStatsOnLaunch.Changed = OnLaunchToggle;
        _dashboard = Dashboard.Instance;
        foreach (var kind in Statistics.RecorderKinds)
        {
            var button = new StatisticsTabButton();
            var id = Statistics.IdOf(kind);
            button.SetupButton(kind.Name, id);
            button.Toggled += Toggled;
            _prefabInstances.Add(button);
            if (Statistics.IsRecorderCurrentlyActive(id))
            {
                button.RestoreButtonToActive();
            }
        }
    }

    /// <summary>The switch that saves the pick for launch, or forgets it when turned off.</summary>
    public DashboardToggle ShowStatsOnLaunch { get; } = new("Show these at launch");

    /// <summary>The sampling size as typed.</summary>
    public string SamplingSizeText { get; set; } = Statistics.SamplingSize.ToString(CultureInfo.InvariantCulture);

    /// <summary>The counters' switches, in the order the counter kinds are found.</summary>
    public IReadOnlyList<StatisticsTabButton> Buttons => _prefabInstances;

    /// <summary>The ids whose switches are on, in the order they were switched on.</summary>
    public IReadOnlyList<string> WatchedProfilers => _watchedProfilers;

    /// <summary>Binds the launch switch to the tab, set to the tab's launch state.</summary>
    public void SetStatisticsTabReference(StatisticsTab tab)
    {
        _statisticsTabReference = tab;
        ShowStatsOnLaunch.Value = tab.IsEnabledOnLaunch;
    }

    /// <summary>Records the switched-on counters, shows them over the game and closes the dashboard.</summary>
    public void OnApply()
    {
        ReadSamplingSize();
        Statistics.UpdateProfilerList(_watchedProfilers);
        Statistics.SetupVisualOverlay();
        CloseDashboard();
    }

    /// <summary>Records the default counters and shows them; the launch list keeps the switches' pick.</summary>
    public void OnDefaults()
    {
        Statistics.EnableDefaultOptions();
        ReadSamplingSize();
        Statistics.SetupVisualOverlay();
        CloseDashboard();
    }

    /// <summary>Draws the buttons, the sampling size and the launch switch in a row, then the counters' switches in two columns.</summary>
    public override void Draw(float width)
    {
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button("Show selected", Apply))
        {
            OnApply();
            return;
        }

        if (GuiLayout.Button("Show defaults"))
        {
            OnDefaults();
            return;
        }

        GuiLayout.Space(12f);
        GuiLayout.Label("Sampling size", DashboardStyles.Caption);
        SamplingSizeText = GuiLayout.TextField(SamplingSizeText, 80f, maxLength: 9);
        GuiLayout.Space(12f);
        ShowStatsOnLaunch.Draw(0f);
        GuiLayout.EndHorizontal();
        GuiLayout.Space(8f);
        var column = (width - GuiLayout.Spacing) / 2f;
        for (var i = 0; i < _prefabInstances.Count; i += 2)
        {
            GuiLayout.BeginHorizontal();
            _prefabInstances[i].Draw(column);
            if (i + 1 < _prefabInstances.Count)
            {
                _prefabInstances[i + 1].Draw(column);
            }

            GuiLayout.EndHorizontal();
        }
    }

    /// <summary>Drops every handler and the counters' switches.</summary>
    public override void Release()
    {
        ShowStatsOnLaunch.Changed = null;
        foreach (var button in _prefabInstances)
        {
            button.Release();
        }

        _prefabInstances.Clear();
    }

    private void Toggled(bool on, string id)
    {
        if (on)
        {
            _watchedProfilers.Add(id);
        }
        else
        {
            _watchedProfilers.Remove(id);
        }
    }

    private void OnLaunchToggle(bool on)
    {
        if (_statisticsTabReference is not { } tab)
        {
            return;
        }

        if (!on)
        {
            tab.ClearLaunchValues();
        }
        else if (_watchedProfilers.Count > 0)
        {
            tab.SetLaunchValues(_watchedProfilers);
        }
    }

    private void ReadSamplingSize()
    {
        if (int.TryParse(SamplingSizeText, NumberStyles.Any, CultureInfo.InvariantCulture, out var size))
        {
            Statistics.SamplingSize = size;
        }
    }

    /// <summary>Saves the pick for launch when asked to, then closes the dashboard so the overlay is seen.</summary>
    private void CloseDashboard()
    {
        if (ShowStatsOnLaunch.Value)
        {
            OnLaunchToggle(true);
        }

        _dashboard?.Deactivate();
    }
}
