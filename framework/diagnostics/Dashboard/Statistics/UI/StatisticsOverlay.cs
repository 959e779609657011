using System.Globalization;

namespace Tolvo.Debugging.Dashboard.Statistics.UI;

/// <summary>
/// The counters recording now, one labelled value each, refreshed every frame in a panel at the screen's top left,
/// with a button that saves a screenshot. It belongs to the scene that was active when it was made.
/// </summary>
public sealed class StatisticsOverlay : GuiBehaviour
{
    /// <summary>The screenshot's file name, with the scene's name in place of {0} and the overlay's count in place of {1}.</summary>
    public const string SnapshotFormat = "StatisticsSnapShot_{0}_{1}.png";

    private const float VirtualHeight = 768f;

    private static readonly GuiStyle Panel = GuiStyle.Box with { Background = new Color(0.05f, 0.06f, 0.12f, 0.78f), Padding = 6f };
    private static readonly GuiStyle Title = GuiStyle.Label with { FontSize = 15f, TextColor = new Color(0.75f, 0.8f, 0.95f) };
    private static readonly GuiStyle Value = GuiStyle.Label with { FontSize = 15f, TextColor = new Color(1f, 0.86f, 0.4f) };
    private static readonly GuiStyle Snap = GuiStyle.Button with { FontSize = 14f, Padding = 4f };

    private readonly Dictionary<string, StatisticsDataLabel> _dataLabels = [];
    private readonly AverageFpsDisplay _fps = new();
    private int _counter;

    /// <summary>The label of each counter shown, by its id.</summary>
    public IReadOnlyDictionary<string, StatisticsDataLabel> DataLabels => _dataLabels;

    /// <summary>Gives every counter recording now a label, when it has none yet.</summary>
    public void UpdateVisuals()
    {
        foreach (var id in Statistics.GetProfilerIds())
        {
            if (!_dataLabels.ContainsKey(id))
            {
                var label = new StatisticsDataLabel();
                label.SetupUI(Statistics.GetLabelNameForId(id));
                _dataLabels[id] = label;
            }
        }
    }

    /// <summary>Takes the counter's label out of the panel.</summary>
    public void StopDisplayingProfiler(string id) => _dataLabels.Remove(id);

    /// <summary>Saves the screen as "StatisticsSnapShot_{scene}_{n}.png", n counting from 0 for each new overlay.</summary>
    public string SnapShot()
    {
        var name = string.Format(CultureInfo.InvariantCulture, SnapshotFormat, Scenes.Active.Name, _counter);
        ScreenCapture.CaptureScreenshot(name);
        _counter++;
        return name;
    }

    /// <summary>Labels the counters recording when the overlay is made.</summary>
    protected override void OnCreate() => UpdateVisuals();

    /// <summary>Takes the frame into the average rate and refreshes every label's value.</summary>
    protected override void OnFrame()
    {
        _fps.AddFrame(Time.UnscaledDelta);
        foreach (var (id, label) in _dataLabels)
        {
            label.UpdateDataVisuals(Statistics.GetUpdatedDataForId(id));
        }
    }

    /// <summary>Drops every label.</summary>
    protected override void OnDestroy() => _dataLabels.Clear();

    /// <summary>Draws the panel at the top left, scaled to a screen 768 units high, with the screenshot button under the values.</summary>
    protected override void OnGui()
    {
        Gui.Scale = new Vector2(Screen.Height / VirtualHeight);
        GuiLayout.BeginArea(new Rect(8f, 8f, 400f, VirtualHeight));
        GuiLayout.BeginVertical(Panel);
        GuiLayout.BeginHorizontal();
        GuiLayout.Label("Average FPS", Title, 230f);
        GuiLayout.Label(_fps.Text, Value, 110f);
        GuiLayout.EndHorizontal();
        foreach (var label in _dataLabels.Values)
        {
            GuiLayout.BeginHorizontal();
            GuiLayout.Label(label.Title, Title, 230f);
            GuiLayout.Label(label.Data, Value, 110f);
            GuiLayout.EndHorizontal();
        }

        if (GuiLayout.Button("Screenshot", Snap))
        {
            SnapShot();
        }

        GuiLayout.EndVertical();
        GuiLayout.EndArea();
        Gui.Scale = Vector2.One;
    }
}
