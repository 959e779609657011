namespace SundrelQuest;

/// <summary>The cocoon's microgame: when a Mimkin hides inside, the clock runs on into the Mimkin's microgame.</summary>
public class CocoonComboState : TemplateMicrogameState
{
    [Saved] public bool ShowTimer { get; set; } = true;

    [Saved] public bool HideTimer { get; set; } = true;

    /// <summary>
    /// The clock's actions of a cocoon's microgame. The map outlives each run, so a second run of the same state sees what the
    /// first one left: the clock starts on the first run only, and a cocoon hiding a Mimkin leaves the stop to what follows.
    /// </summary>
    public static void IncludeCocoonTimerParameters(Dictionary<string, object?> parameters, ObstacleContext context, bool showTimer, bool hideTimer)
    {
        if (showTimer && !parameters.ContainsKey(MICROGAME_START_TIMER_KEY))
        {
            parameters[MICROGAME_START_TIMER_KEY] = (Action)context.StartMicrogameTimer;
        }
        else
        {
            parameters.Remove(MICROGAME_START_TIMER_KEY);
        }

        var hidesMimkin = (context as ObstacleWithGoalContext)?.Item?.Name == ObstacleWithGoalContext.MIMKIN_ITEM_NAME;
        if (hidesMimkin && (!hideTimer || parameters.ContainsKey(MICROGAME_STOP_TIMER_KEY)))
        {
            parameters.Remove(MICROGAME_STOP_TIMER_KEY);
        }
        else
        {
            parameters[MICROGAME_STOP_TIMER_KEY] = (Action)context.StopMicrogameTimer;
        }
    }

    protected override void IncludeObstacleTimerParameters()
    {
        if (ObstacleContext is { } context)
        {
            IncludeCocoonTimerParameters(m_Parameters, context, ShowTimer, HideTimer);
        }
    }
}
