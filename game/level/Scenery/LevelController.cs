namespace SundrelQuest;

/// <summary>The scenery of a level, which scrolls left as the group travels.</summary>
public class LevelController : Component
{
    /// <summary>How far the scenery has scrolled since the level began.</summary>
    public float DistanceTravelled { get; private set; }

    public bool AmbientLayersActive { get; private set; } = true;

    public virtual void Initialize()
    {
    }

    public virtual void MoveLevel(float distance)
    {
        DistanceTravelled += distance;
        foreach (var layer in Transform.Children)
        {
            layer.Position -= new Vector3(distance, 0f, 0f);
        }
    }

    /// <summary>Lays out the scenery ahead up to the world x.</summary>
    public virtual void GenerateNextLevelPortion(float limit, bool isInitial)
    {
    }

    /// <summary>Clears the scenery that would stand in front of the obstacle.</summary>
    public virtual void DisableBlockingLayers(ObstacleContext obstacle)
    {
    }

    public virtual void SetAmbientLayersActive(bool active) => AmbientLayersActive = active;
}
