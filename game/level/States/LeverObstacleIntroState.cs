namespace SundrelQuest;

/// <summary>The start of a lever obstacle's chain: a skin worked by a pressure plate goes on with the plate's own microgame state.</summary>
public class LeverObstacleIntroState : ObstacleIntroState
{
    /// <summary>The state that follows when the skin uses its pressure plate rather than its lever.</summary>
    [Saved] public string NextPressurePlateState { get; set; } = "";

    public override IEnumerable<string> NextStateIds => [NextState, NextPressurePlateState];

    public override void OnBegin()
    {
        base.OnBegin();
        IsDone = true;
    }

    public override string? GetNextStateId() =>
        ObstacleContext?.Skin is LeverObstacleSkin { IsUsingPressurePlate: true } ? NextPressurePlateState : base.GetNextStateId();
}
