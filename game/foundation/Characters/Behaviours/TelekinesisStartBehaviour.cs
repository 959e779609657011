/*
 * Plays the TelekinesisStart entry with the character's current idle queued behind it, then ends.
 */
namespace SundrelQuest;

/// <summary>Raising the hands to cast.</summary>
public class TelekinesisStartBehaviour : FiniteAnimationCharacterBehaviour
{
    public const string START_TELEKINESIS = "TelekinesisStart";

    public override void PlayBehaviour() => PlayAnimation(START_TELEKINESIS);
}
