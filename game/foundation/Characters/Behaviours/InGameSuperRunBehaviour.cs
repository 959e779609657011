/*
 * Pairs the InGameSuperRun entry with the sprint sound loop; the base class plays both.
 */
namespace SundrelQuest;

/// <summary>The group at its fastest.</summary>
public class InGameSuperRunBehaviour : InGameZibbetMovementBehaviour
{
    public const string IDLE_ANIMATION_ID = "InGameSuperRun";

    /// <summary>
    /// A null speed keeps whatever pace the shared entry last received.
    /// </summary>
    public InGameSuperRunBehaviour() => Set(IDLE_ANIMATION_ID, SFX_SUPER_RUN_ID, null);

    public InGameSuperRunBehaviour(float speed) => Set(IDLE_ANIMATION_ID, SFX_SUPER_RUN_ID, speed);
}
