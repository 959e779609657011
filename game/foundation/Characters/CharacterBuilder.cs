using Tolvo.Content;
namespace SundrelQuest;

/// <summary>Dresses a character shell in one character's skin, loaded by key, and hands the skin's clips to its animation controller.</summary>
public class CharacterBuilder : Component
{
    /// <summary>Skins drawn at another size than the rest of the cast.</summary>
    public static readonly IReadOnlyDictionary<string, float> CHARACTER_SPECIFIC_SCALES = new Dictionary<string, float> { ["InGameBarleyton"] = 0.93f };

    [Saved] public Loader? Loader { get; set; }

    /// <summary>The folder of clips that a skin's own player lacks, with {0} for the skin key.</summary>
    [Saved] public string AnimationPathFormat { get; set; } = "";

    public bool IsInitialized { get; private set; }

    /// <summary>False, without a word, when the skin cannot be built; the caller may try another prefix.</summary>
    public bool Initialize(string characterName, string prefix)
    {
        if (IsInitialized || GetComponent<Character>() is not { } character || !Loader.Exists())
        {
            return false;
        }

        var key = prefix + characterName;
        if (Loader.LoadAndAssignAssetAsChildren(key, Transform, forceTemplateToParentScaleAndPosition: true, isLocalPosition: false, setLayerRecursive: false)
            is not { } skin)
        {
            return false;
        }

        if (CHARACTER_SPECIFIC_SCALES.TryGetValue(key, out var scale))
        {
            skin.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }

        if (character.AnimationController is { } controller)
        {
            controller.CharacterAnimation = skin.GetComponentInChildren<ClipPlayer>();
            controller.AnimationPath = string.Format(System.Globalization.CultureInfo.InvariantCulture, AnimationPathFormat, key);
        }

        character.CharacterName = characterName;
        IsInitialized = true;
        return true;
    }
}
