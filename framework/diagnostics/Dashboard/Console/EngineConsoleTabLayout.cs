namespace Tolvo.Debugging.Dashboard.Console;

/// <summary>The log console's controls, with a switch that shows where each message was written from.</summary>
public sealed class EngineConsoleTabLayout : ConsoleTabLayout
{
    public DashboardToggle StackTraceToggle { get; } = new("Stack traces");

    protected override void DrawExtraControls()
    {
        GuiLayout.Space(12f);
        StackTraceToggle.Draw(0f);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StackTraceToggle.Changed = null;
    }
}
