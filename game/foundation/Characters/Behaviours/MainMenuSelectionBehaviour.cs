using System.Globalization;
using Tolvo.Audio;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>A character's happy reaction when the child picks it on the main menu, with its own sound.</summary>
public class MainMenuSelectionBehaviour(eCharacter characterType) : FiniteAnimationCharacterBehaviour
{
    public const string SELECTION_BEHAVIOUR = "SelectionReaction";
    public const string SFX_PATH = "Audio/SFX/{0}";

    public static readonly IReadOnlyDictionary<eCharacter, string> CHARACTER_SFX_FILE = new Dictionary<eCharacter, string>
    {
        [eCharacter.ORLA_VINTRESS] = "VSMQ_MM_OrlaSelect",
        [eCharacter.ZUZI_DUDARAZ] = "VSMQ_MM_ZuziSelect",
        [eCharacter.POPPA_ROZI] = "VSMQ_MM_PoppaSelect",
        [eCharacter.MOSSWHISK] = "VSMQ_MM_MossSelect",
        [eCharacter.BARLEYTON] = "VSMQ_MM_BarleytonSelect",
        [eCharacter.GLENSILK] = "VSMQ_MM_GlensilkSelect",
    };

    private readonly eCharacter m_CharacterType = characterType;

    /// <summary>The reaction clip's length in seconds; 0 while the behaviour is not bound to a character.</summary>
    public float AnimationLength =>
        CharacterAnimationDataManager.Instance.GetAnimationData(SELECTION_BEHAVIOUR) is { } data
        && AnimationController?.CharacterAnimation.OrNull()?[data.AnimationName] is { } state
            ? state.Length
            : 0f;

    public override void PlayBehaviour()
    {
        PlayAnimation(SELECTION_BEHAVIOUR);
        if (CHARACTER_SFX_FILE.TryGetValue(m_CharacterType, out var sound))
        {
            AudioManager.Instance?.PlaySFX(string.Format(CultureInfo.InvariantCulture, SFX_PATH, sound), false, 0f, 1f);
        }
    }
}
