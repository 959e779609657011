namespace SundrelQuest;

/// <summary>A drawbridge lowered by a lever or a pressure plate; each way counts its completions apart.</summary>
public class DrawBridgeObstacleContext : ObstacleContext
{
    public const string PRESSURE_SUFFIX = "Pressure";
    public const string LEVER_SUFFIX = "Lever";

    public override string GetObstacleName() =>
        Skin is LeverObstacleSkin lever ? Name + (lever.IsUsingPressurePlate ? PRESSURE_SUFFIX : LEVER_SUFFIX) : Name;
}
