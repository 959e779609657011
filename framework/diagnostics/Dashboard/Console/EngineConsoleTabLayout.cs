namespace Tolvo.Debugging.Dashboard.Console;

/// <summary>The log console's controls, with a switch that shows where each message was written from.</summary>
public sealed class EngineConsoleTabLayout : ConsoleTabLayout
{
    /// <summary>The switch that shows or hides every message's trace.</summary>
    public DashboardToggle StackTraceToggle { get; } = new("Stack traces");

    /// <summary>Adds the trace switch to the row.</summary>
    protected override void DrawExtraControls()
    {
        GuiLayout.Space(12f);
        StackTraceToggle.Draw(0f);
    }

    /// <summary>Also drops the trace switch's handler.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        StackTraceToggle.Changed = null;
    }
}
