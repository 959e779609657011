namespace SundrelQuest;

/// <summary>Reads the game's enumerations from saved and configured text, where only an exact name counts.</summary>
public static class EnumNames
{
    /// <summary>An exact enumerator name, letter case included; digits, which the base parser takes, name nothing.</summary>
    public static bool TryParse<T>(string? name, out T value) where T : struct, Enum
    {
        value = default;
        return name is not null && Enum.GetNames<T>().Contains(name) && Enum.TryParse(name, out value);
    }
}
