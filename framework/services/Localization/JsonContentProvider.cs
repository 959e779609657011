using System.Text.Json;

namespace Tolvo.Localization;

/// <summary>Reads the flat JSON string files under "Configs/Localization".</summary>
public sealed class JsonContentProvider : IContentProvider
{
    public const string Folder = "Configs/Localization";

    public Dictionary<string, string?> GetStrings(Locale locale, string? fileName)
    {
        ArgumentNullException.ThrowIfNull(locale);
        return StringTable.Load($"{Folder}/{locale.ID}/{fileName}", Read);
    }

    internal static Dictionary<string, string?> Read(string json) =>
        StringTable.DecodeHtml(JsonSerializer.Deserialize<Dictionary<string, string?>>(json) ?? []);
}
