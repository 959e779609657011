namespace SundrelQuest;

/// <summary>The thief flying at an easy pace.</summary>
public class MediumFlyingBehaviour : InGameMovementBehaviour
{
    public const string IDLE_ANIMATION_ID = "MediumFly";

    public MediumFlyingBehaviour() => m_IdleAnimationData = Lookup(IDLE_ANIMATION_ID);
}
