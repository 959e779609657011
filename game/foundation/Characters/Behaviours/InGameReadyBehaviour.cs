/*
 * Fetches the InGameReady entry at construction and leaves playing it, as an idle, to the base
 * class.
 */
namespace SundrelQuest;

/// <summary>Ready to set off.</summary>
public class InGameReadyBehaviour : IdleAnimationCharacterBehaviour
{
    public const string IDLE_ANIMATION_ID = "InGameReady";

    public InGameReadyBehaviour() => m_IdleAnimationData = Lookup(IDLE_ANIMATION_ID);
}
