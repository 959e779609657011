namespace SundrelQuest;

/// <summary>The game's vocabulary of places, playable characters and threatening obstacles.</summary>
public static class GameEnums
{
    /// <summary>The six locations of the quest map.</summary>
    public enum eLocation
    {
        THISTLEMOOR,
        SPIRESHOLD,
        GLOAMWOOD_FOREST,
        BRICKHAVEN,
        PRISMREACH,
        NIMBUSTON,
    }

    /// <summary>The six Zibbets a child can play.</summary>
    public enum eCharacter
    {
        ORLA_VINTRESS,
        ZUZI_DUDARAZ,
        POPPA_ROZI,
        MOSSWHISK,
        BARLEYTON,
        GLENSILK,
    }

    /// <summary>The obstacles that get the threat music.</summary>
    public enum eThreatObstacles
    {
        MIMKIN,
        COCOON_CEILING,
        COCOON_FLOOR,
        KRAG,
        BORLO,
        DRUFF,
        CERBERUS,
        HYDRA,
        QUEEN_VESPERA,
    }
}
