using System.Globalization;
using Tolvo.Content;

namespace SundrelQuest;

/// <summary>Puts a character's skin on a character shell and connects the skin's clip player to the character.</summary>
public class CharacterBuilder : Component
{
    /// <summary>Skins drawn at another size than the rest of the cast.</summary>
    public static readonly IReadOnlyDictionary<string, float> CHARACTER_SPECIFIC_SCALES = new Dictionary<string, float>
    {
        ["InGameBarleyton"] = 0.93f,
    };

    private bool m_Initialized;

    /// <summary>Maps skin keys to skin templates.</summary>
    [Saved] public Loader? m_Loader { get; set; }

    /// <summary>The folder, with {0} for the skin key, of clips that a skin's player lacks.</summary>
    [Saved] public string m_AnimationPathFormat { get; set; } = "";

    public bool IsInitialized => m_Initialized;

    /// <summary>Builds the skin of prefix + name; false, and still uninitialised, when there is no such skin.</summary>
    public bool Initialize(string characterName, string prefix)
    {
        if (m_Initialized || GetComponent<Character>() is not { } character)
        {
            return false;
        }

        var key = prefix + characterName;
        if (m_Loader?.LoadAndAssignAssetAsChildren(key, Transform, true, false, false) is not { } skin)
        {
            return false;
        }

        if (CHARACTER_SPECIFIC_SCALES.TryGetValue(key, out var scale))
        {
            skin.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }

        if (character.AnimationController is { } controller)
        {
            controller.CharacterAnimation = skin.GetComponent<ClipPlayer>();
            controller.AnimationPath = string.Format(CultureInfo.InvariantCulture, m_AnimationPathFormat, key);
        }

        character.CharacterName = characterName;
        m_Initialized = true;
        return true;
    }
}
