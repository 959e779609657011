using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>The last boss, fought by several friends in turn: a combo obstacle that also shows the location's gem.</summary>
public class FinalBossObstacleContext : ComboObstacleContext
{
    [Saved] public SundrelGem? SundrelGem { get; set; }

    public override void Initialize(eLocation location, Action? onIntroDone, Action? onPanVODone, Action? onComplete, float generationLimit)
    {
        base.Initialize(location, onIntroDone, onPanVODone, onComplete, generationLimit);
        SundrelGem.OrNull()?.Initialize(location);
    }
}
