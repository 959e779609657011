namespace SundrelQuest;

/// <summary>Writes the recorder's report into a text, one line for each of its parts.</summary>
public class DebugTimersText : Component
{
    [Saved] public WorldText? Text { get; set; }

    protected override void OnFrame() =>
        Text?.Text = DebugTimersController.Instance.GetObstacleTimerDebugText().Replace(" /", "\n").Replace("^", "  ").Trim();
}
