/*
 * Pairs the InGameRun entry with the run sound loop; the base class plays both.
 */
namespace SundrelQuest;

/// <summary>The group running.</summary>
public class InGameRunningBehaviour : InGameZibbetMovementBehaviour
{
    public const string IDLE_ANIMATION_ID = "InGameRun";

    public InGameRunningBehaviour() => Set(IDLE_ANIMATION_ID, SFX_RUN_ID, null);

    /// <summary>
    /// The speed is written to the shared table entry, so later running behaviours inherit it.
    /// </summary>
    public InGameRunningBehaviour(float speed) => Set(IDLE_ANIMATION_ID, SFX_RUN_ID, speed);
}
