namespace SundrelQuest;

/// <summary>The thief dawdling in the air.</summary>
public class SlowFlyingBehaviour : InGameMovementBehaviour
{
    public const string IDLE_ANIMATION_ID = "SlowFly";

    public SlowFlyingBehaviour() => m_IdleAnimationData = Lookup(IDLE_ANIMATION_ID);
}
