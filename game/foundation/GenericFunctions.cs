using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>The game's static toolbox.</summary>
public static class GenericFunctions
{
    /// <summary>Every Zibbet, in the order of the character table: every child may play them all.</summary>
    public static List<eCharacter> GetUnlockedCharacters() => [.. GameConstants.CHARACTERS];
}
