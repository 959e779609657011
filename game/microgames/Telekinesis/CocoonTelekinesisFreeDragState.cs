namespace SundrelQuest;

/// <summary>The cocoon's free-drag step: when a Mimkin hides inside, the clock runs on into the Mimkin's microgame.</summary>
public class CocoonTelekinesisFreeDragState : TelekinesisFreeDragState
{
    [Saved] public bool ShowTimer { get; set; } = true;

    [Saved] public bool HideTimer { get; set; } = true;

    protected override void IncludeObstacleTimerParameters()
    {
        if (ObstacleContext is { } context)
        {
            CocoonComboState.IncludeCocoonTimerParameters(m_Parameters, context, ShowTimer, HideTimer);
        }
    }
}
