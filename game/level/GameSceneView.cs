using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>The screen that runs one quest; it owns the microgame enumeration and the camera edges the level measures against.</summary>
public class GameSceneView
{
    /// <summary>The twelve microgames, in the order every table of the game walks them.</summary>
    public enum eMicrogame
    {
        TELEKINESIS,
        PUZZLE,
        KICK,
        CATAPULT,
        FLY,
        DROP,
        FIND,
        REPAIR,
        LULLABY,
        ANIMAL,
        SENSE,
        DANCE,
    }

    /// <summary>The character who plays each microgame; each owns two.</summary>
    public static readonly IReadOnlyDictionary<eMicrogame, eCharacter> MICROGAME_TO_CHARACTER = new OrderedDictionary<eMicrogame, eCharacter>
    {
        [eMicrogame.TELEKINESIS] = eCharacter.ORLA_VINTRESS,
        [eMicrogame.PUZZLE] = eCharacter.ORLA_VINTRESS,
        [eMicrogame.KICK] = eCharacter.BARLEYTON,
        [eMicrogame.CATAPULT] = eCharacter.BARLEYTON,
        [eMicrogame.FLY] = eCharacter.ZUZI_DUDARAZ,
        [eMicrogame.DROP] = eCharacter.ZUZI_DUDARAZ,
        [eMicrogame.FIND] = eCharacter.GLENSILK,
        [eMicrogame.REPAIR] = eCharacter.GLENSILK,
        [eMicrogame.LULLABY] = eCharacter.MOSSWHISK,
        [eMicrogame.ANIMAL] = eCharacter.MOSSWHISK,
        [eMicrogame.SENSE] = eCharacter.POPPA_ROZI,
        [eMicrogame.DANCE] = eCharacter.POPPA_ROZI,
    };

    /// <summary>The world x of the screen's left edge, taken when the level loads.</summary>
    public static float LeftEdgeOfCamera { get; internal set; }

    public static float RightEdgeOfCamera { get; internal set; }

    public static float TopEdgeOfCamera { get; internal set; }

    public static float BottomEdgeOfCamera { get; internal set; }

    /// <summary>The microgames whose owner is among the characters, in table order.</summary>
    public static List<eMicrogame> GetPlayableGames(IEnumerable<eCharacter> characters)
    {
        var group = characters.ToHashSet();
        return [.. MICROGAME_TO_CHARACTER.Where(pair => group.Contains(pair.Value)).Select(pair => pair.Key)];
    }

    /// <summary>The microgames a character plays, in table order.</summary>
    public static List<eMicrogame> GetMicrogamesForCharacter(eCharacter character) =>
        [.. MICROGAME_TO_CHARACTER.Where(pair => pair.Value == character).Select(pair => pair.Key)];
}
