/*
 * Plays the Collision entry, then returns the character to its idle through the base class's
 * completion callback.
 */
namespace SundrelQuest;

/// <summary>Bumping into something in flight.</summary>
public class CollisionBehaviour : FiniteAnimationCharacterBehaviour
{
    public const string COLLISION_ANIMATION_ID = "Collision";

    public override void PlayBehaviour() => PlayAnimation(COLLISION_ANIMATION_ID);
}
