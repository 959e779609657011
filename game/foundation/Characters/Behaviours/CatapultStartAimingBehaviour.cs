/*
 * Plays the CatapultStartAiming entry with the character's idle queued behind it; the base class
 * ends the behaviour afterwards.
 */
namespace SundrelQuest;

/// <summary>Taking aim with the catapult.</summary>
public class CatapultStartAimingBehaviour : FiniteAnimationCharacterBehaviour
{
    public const string START_AIMING_ANIMATION_ID = "CatapultStartAiming";

    public override void PlayBehaviour() => PlayAnimation(START_AIMING_ANIMATION_ID);
}
