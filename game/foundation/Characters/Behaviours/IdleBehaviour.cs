namespace SundrelQuest;

/// <summary>The default idle: the character's base pose.</summary>
public class IdleBehaviour : IdleAnimationCharacterBehaviour
{
    public const string IDLE_ANIMATION_ID = "Base";

    public IdleBehaviour() => m_IdleAnimationData = Lookup(IDLE_ANIMATION_ID);
}
