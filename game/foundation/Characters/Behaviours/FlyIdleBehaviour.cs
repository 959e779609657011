/*
 * Fetches the FlyIdle entry at construction, so the inherited PlayBehaviour and IdleAnimationData
 * can use it immediately.
 */
namespace SundrelQuest;

/// <summary>Hovering with open wings.</summary>
public class FlyIdleBehaviour : IdleAnimationCharacterBehaviour
{
    public const string ANIMATION_DATA_NAME = "FlyIdle";

    public FlyIdleBehaviour() => m_IdleAnimationData = Lookup(ANIMATION_DATA_NAME);
}
