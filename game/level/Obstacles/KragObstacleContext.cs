/*
 * Extends the shared obstacle setup so that the level's location also reaches the gem.
 */
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>The boss obstacle that shows the location's gem.</summary>
public class KragObstacleContext : ObstacleContext
{
    [Saved] public SundrelGem? SundrelGem { get; set; }

    public override void Initialize(eLocation location, Action? onIntroDone, Action? onPanVODone, Action? onComplete, float generationLimit)
    {
        base.Initialize(location, onIntroDone, onPanVODone, onComplete, generationLimit);
        // Runs once the base call has set up the skin and moved the obstacle into place; without a
        // gem, nothing more happens.
        SundrelGem.OrNull()?.Initialize(location);
    }
}
