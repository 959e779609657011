namespace SundrelQuest;

/// <summary>The cocoon's microgame: when a Mimkin hides inside, the clock runs on into the Mimkin's microgame.</summary>
public class CocoonComboState : TemplateMicrogameState
{
    [Saved] public bool ShowTimer { get; set; } = true;

    [Saved] public bool HideTimer { get; set; } = true;

    /// <summary>The map outlives each run, so a second run of the same state sees what the first one left.</summary>
    protected override void IncludeObstacleTimerParameters()
    {
        if (ObstacleContext is not { } context)
        {
            return;
        }

        if (ShowTimer && !m_Parameters.ContainsKey(MICROGAME_START_TIMER_KEY))
        {
            m_Parameters[MICROGAME_START_TIMER_KEY] = (Action)context.StartMicrogameTimer;
        }
        else
        {
            m_Parameters.Remove(MICROGAME_START_TIMER_KEY);
        }

        var hidesMimkin = (context as ObstacleWithGoalContext)?.Item?.Name == ObstacleWithGoalContext.MIMKIN_ITEM_NAME;
        if (hidesMimkin && (!HideTimer || m_Parameters.ContainsKey(MICROGAME_STOP_TIMER_KEY)))
        {
            m_Parameters.Remove(MICROGAME_STOP_TIMER_KEY);
        }
        else
        {
            m_Parameters[MICROGAME_STOP_TIMER_KEY] = (Action)context.StopMicrogameTimer;
        }
    }
}
