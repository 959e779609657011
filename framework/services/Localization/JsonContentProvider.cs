using System.Text.Json;

namespace Tolvo.Localization;

/// <summary>Reads the flat JSON string files under "Configs/Localization".</summary>
public sealed class JsonContentProvider : IContentProvider
{
    /// <summary>The resource folder that holds a folder of JSON string files for each locale id.</summary>
    public const string Folder = "Configs/Localization";

    /// <summary>The merged strings of the locale's files under that name, or of every file in its folder when no name is given.
    /// </summary>
    public Dictionary<string, string?> GetStrings(Locale locale, string? fileName)
    {
        ArgumentNullException.ThrowIfNull(locale);
        return StringTable.Load($"{Folder}/{locale.ID}/{fileName}", Read);
    }

    internal static Dictionary<string, string?> Read(string json) =>
        StringTable.DecodeHtml(JsonSerializer.Deserialize<Dictionary<string, string?>>(json) ?? []);
}
