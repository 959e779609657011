using System.Globalization;
using Tolvo.Telemetry;

namespace Tolvo.Analytics.Debugging;

/// <summary>
/// A column of buttons that a developer puts in a scene beside the telemetry console, to push contexts and events
/// through telemetry and watch them arrive.
/// </summary>
public sealed class GuiTelemetryTest : GuiBehaviour
{
    /// <summary>The start of the names of the test contexts, which a random number completes.</summary>
    public const string TestContextName = "Tolvo Telemetry Test";

    private static readonly (string Button, string Context, string Parameter)[] Samples =
    [
        ("Start Meadow Context", "Sample Meadow", "path"),
        ("Start Harbour Context", "Sample Harbour", "crate"),
    ];

    private int _number;

    /// <summary>Whether starting a context also logs an event of its name.</summary>
    public bool IsTelemetryEnabled { get; set; } = true;

    /// <summary>Starts a test context named after a fresh random number, and logs it while enabled.</summary>
    public void StartTestContext()
    {
        _number = Rng.Range(0, 10000);
        var name = TestContextName + _number.ToString(CultureInfo.InvariantCulture);
        TolvoTelemetry.StartContext(new TelemetryContext(name, IsTelemetryEnabled));
        if (IsTelemetryEnabled)
        {
            TolvoTelemetry.LogEvent(name, null, ignoreWhitelist: true);
        }
    }

    /// <summary>Starts the sample context of that index, named after the last test number, and logs an event of its name with one parameter.</summary>
    public void StartSample(int index)
    {
        var (_, context, parameter) = Samples[index];
        var name = context + _number.ToString(CultureInfo.InvariantCulture);
        TolvoTelemetry.StartContext(new TelemetryContext(name, true));
        TolvoTelemetry.LogEvent(name, new Dictionary<string, string> { [parameter] = "1" }, ignoreWhitelist: true);
    }

    /// <summary>Draws the column of buttons down the left of the screen.</summary>
    protected override void OnGui()
    {
        GuiLayout.BeginArea(new Rect(10f, 10f, 260f, Screen.Height - 20f));
        GuiLayout.BeginVertical();
        if (GuiLayout.Button("Telemetry Enabled: " + (IsTelemetryEnabled ? "True" : "False"), width: 240f))
        {
            IsTelemetryEnabled = !IsTelemetryEnabled;
        }

        if (GuiLayout.Button("Start Context", width: 240f))
        {
            StartTestContext();
        }

        for (var i = 0; i < Samples.Length; i++)
        {
            if (GuiLayout.Button(Samples[i].Button, width: 240f))
            {
                StartSample(i);
            }
        }

        DrawContextButtons();
        GuiLayout.EndVertical();
        GuiLayout.EndArea();
    }

    private static void DrawContextButtons()
    {
        if (GuiLayout.Button("End Context", width: 240f))
        {
            TolvoTelemetry.EndContext();
        }

        if (GuiLayout.Button("Clear Context", width: 240f))
        {
            TolvoTelemetry.ClearContext();
        }

        if (GuiLayout.Button("Get full Context", width: 240f))
        {
            Log.Info("Full Context = " + TolvoTelemetry.GetFullContext());
        }

        if (GuiLayout.Button("UI Button", width: 240f))
        {
            TolvoTelemetry.LogEvent("GO_TO_MAIN_MENU", new Dictionary<string, string> { ["Full Context"] = TolvoTelemetry.GetFullContext() });
        }
    }
}
