namespace SundrelQuest;

/// <summary>The hub of a level's travel, through which the level's controllers are reached.</summary>
public class MovementController : Component
{
    public static MovementController? Instance { get; private set; }

    [Saved] public ObstacleController? ObstacleController { get; set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
