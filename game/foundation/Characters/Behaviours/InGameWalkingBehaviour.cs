/*
 * Pairs the InGameWalk entry with the walk sound loop; the base class plays both.
 */
namespace SundrelQuest;

/// <summary>The group walking.</summary>
public class InGameWalkingBehaviour : InGameZibbetMovementBehaviour
{
    public const string IDLE_ANIMATION_ID = "InGameWalk";

    public InGameWalkingBehaviour() => Set(IDLE_ANIMATION_ID, SFX_WALK_ID, null);

    /// <summary>
    /// Changes the shared entry's speed, which outlasts this behaviour and affects later walks.
    /// </summary>
    public InGameWalkingBehaviour(float speed) => Set(IDLE_ANIMATION_ID, SFX_WALK_ID, speed);
}
