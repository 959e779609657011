namespace SundrelQuest;

/// <summary>Decides and places the level's obstacles, and knows the one the group is heading for.</summary>
public class ObstacleController : Component
{
    public ObstacleContext? CurrentObstacle { get; set; }
}
