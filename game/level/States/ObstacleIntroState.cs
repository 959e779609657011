namespace SundrelQuest;

/// <summary>The first step of an obstacle's chain; it always hands over to the state its template names.</summary>
public class ObstacleIntroState : ObstacleState
{
    public override string? GetNextStateId() => NextState;
}
