namespace SundrelQuest;

/// <summary>The last step of an obstacle's chain: leaving it completes the obstacle.</summary>
public class ObstacleOutroState : ObstacleState
{
    /// <summary>Cleared when the obstacle goes on after this outro, as a cocoon that releases a Mimkin does.</summary>
    [Saved] public bool TriggerObstacleCompletion { get; set; } = true;

    public override void OnEnd()
    {
        base.OnEnd();
        if (TriggerObstacleCompletion)
        {
            ObstacleContext?.CompleteObstacle();
        }
    }
}
