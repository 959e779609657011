namespace SundrelQuest;

/// <summary>What the thing reached in flight does before it is carried off; this base does nothing and never calls back.</summary>
public class FlyTargetReachedEffect : Component
{
    public virtual void StartEffect(Action? onEffectEnd)
    {
    }
}
