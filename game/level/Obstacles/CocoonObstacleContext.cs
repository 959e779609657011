using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>A cocoon with a villager inside, who may turn out to be a Mimkin to be played in its turn.</summary>
public class CocoonObstacleContext : ObstacleWithGoalContext
{
    public const string KICK_SUFFIX = "_KICK";

    /// <summary>Cleared once the cocoon has let out a Mimkin.</summary>
    [Saved] public bool IsCocoon { get; set; } = true;

    /// <summary>Kicked and shot cocoons count apart from those opened by magic; a released Mimkin counts as a Mimkin.</summary>
    public override string GetObstacleName() =>
        !IsCocoon ? MIMKIN_ITEM_NAME
        : CurrentMicrogame is eMicrogame.KICK or eMicrogame.CATAPULT ? Name + KICK_SUFFIX
        : Name;
}
