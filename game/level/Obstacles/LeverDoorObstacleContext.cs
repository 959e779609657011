namespace SundrelQuest;

/// <summary>A door opened by a lever or a pressure plate; each way counts its completions apart.</summary>
public class LeverDoorObstacleContext : ObstacleContext
{
    public override string GetObstacleName() =>
        Skin is LeverDoorObstacleSkin lever
            ? Name + (lever.IsUsingPressurePlate ? DrawBridgeObstacleContext.PRESSURE_SUFFIX : DrawBridgeObstacleContext.LEVER_SUFFIX)
            : Name;
}
