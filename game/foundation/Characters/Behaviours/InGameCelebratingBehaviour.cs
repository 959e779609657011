/*
 * Plays the InGameCelebrate entry for any character and adds a sound for one of them. That
 * character is recognised by comparing its PascalCase name with the enum member's name converted
 * the same way, so both spellings must keep matching.
 */
using Tolvo.Audio;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>Cheering after an obstacle; Zuzi Dudaraz does a backflip, with its sound.</summary>
public class InGameCelebratingBehaviour : FiniteAnimationCharacterBehaviour
{
    public const string CELEBRATE = "InGameCelebrate";
    public const string ZUZI_DUDARAZ_SFX_PATH = "VSMQ_SB_Backflip";

    private static readonly string ZuziDudarazName = nameof(eCharacter.ZUZI_DUDARAZ).ToPascalCaseInvariant();

    public override void PlayBehaviour()
    {
        PlayAnimation(CELEBRATE);
        if (Character is Zibbet { CharacterName: var name } && name == ZuziDudarazName)
        {
            AudioManager.Instance?.PlaySFX(ZUZI_DUDARAZ_SFX_PATH, false, 0f, 1f);
        }
    }
}
