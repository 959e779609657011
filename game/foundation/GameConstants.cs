using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>The fixed orders of locations and characters that the game walks, and the home pairing of the two.</summary>
public static class GameConstants
{
    public const string KEY_CLIPPING_SHADER_LEFT = "_PositionLeft";
    public const string KEY_CLIPPING_SHADER_RIGHT = "_PositionRight";
    public const float ZUZI_DUDARAZ_OPEN_WINGS_DELAY = 0.5f;

    /// <summary>The order of saved per-location counters, quest generation and the reward rooms.</summary>
    public static readonly IReadOnlyList<eLocation> LOCATIONS =
    [
        eLocation.SPIRESHOLD, eLocation.NIMBUSTON, eLocation.PRISMREACH,
        eLocation.GLOAMWOOD_FOREST, eLocation.BRICKHAVEN, eLocation.THISTLEMOOR,
    ];

    /// <summary>The order of obstacle counters, the group and character selection.</summary>
    public static readonly IReadOnlyList<eCharacter> CHARACTERS =
    [
        eCharacter.ORLA_VINTRESS, eCharacter.GLENSILK, eCharacter.ZUZI_DUDARAZ,
        eCharacter.MOSSWHISK, eCharacter.BARLEYTON, eCharacter.POPPA_ROZI,
    ];

    public static readonly IReadOnlyDictionary<eLocation, eCharacter> LOCATION_TO_CHARACTER = new Dictionary<eLocation, eCharacter>
    {
        [eLocation.SPIRESHOLD] = eCharacter.ORLA_VINTRESS,
        [eLocation.NIMBUSTON] = eCharacter.ZUZI_DUDARAZ,
        [eLocation.PRISMREACH] = eCharacter.POPPA_ROZI,
        [eLocation.GLOAMWOOD_FOREST] = eCharacter.MOSSWHISK,
        [eLocation.BRICKHAVEN] = eCharacter.GLENSILK,
        [eLocation.THISTLEMOOR] = eCharacter.BARLEYTON,
    };

    public static readonly IReadOnlyDictionary<eCharacter, eLocation> CHARACTER_TO_LOCATION =
        LOCATION_TO_CHARACTER.ToDictionary(pair => pair.Value, pair => pair.Key);
}
