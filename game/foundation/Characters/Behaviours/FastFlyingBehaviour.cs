/*
 * Fetches the FastFly entry at construction; the inherited PlayBehaviour plays it, or nothing if
 * the lookup failed.
 */
namespace SundrelQuest;

/// <summary>The thief flying fast.</summary>
public class FastFlyingBehaviour : InGameMovementBehaviour
{
    public const string IDLE_ANIMATION_ID = "FastFly";

    public FastFlyingBehaviour() => m_IdleAnimationData = Lookup(IDLE_ANIMATION_ID);
}
