namespace SundrelQuest;

/// <summary>Decides and places the level's obstacles, and knows the one the group is heading for.</summary>
public class ObstacleController : Component
{
    public ObstacleContext? CurrentObstacle { get; set; }

    /// <summary>Whether the obstacle the group heads for is still coming in from the right.</summary>
    public bool IsMovingCurrentObstacle { get; set; }
}
