namespace SundrelQuest;

/// <summary>Standing still in a level; the group's footsteps stop with it.</summary>
public class InGameIdleBehaviour : IdleAnimationCharacterBehaviour
{
    public const string IDLE_ANIMATION_ID = "InGameIdle";

    public InGameIdleBehaviour() => m_IdleAnimationData = Lookup(IDLE_ANIMATION_ID);

    public override void PlayBehaviour()
    {
        base.PlayBehaviour();
        GenericFunctions.StopZibbetMovementSFXLoop();
    }
}
