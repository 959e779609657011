using System.Net;

namespace Tolvo.Localization;

/// <summary>Builds key-to-text tables.</summary>
internal static class StringTable
{
    /// <summary>One table in which later texts replace earlier ones.</summary>
    public static Dictionary<string, string?> Merge(IEnumerable<Dictionary<string, string?>?> tables)
    {
        Dictionary<string, string?> merged = [];
        foreach (var (key, text) in tables.SelectMany(table => table ?? []))
        {
            merged[key] = text;
        }

        return merged;
    }

    /// <summary>Merges every text resource at or below a path.</summary>
    public static Dictionary<string, string?> Load(string path, Func<string, Dictionary<string, string?>> read) =>
        Merge(Resources.LoadAll<TextAsset>(path).Where(file => file.Text.Length > 0).Select(file => read(file.Text)));

    public static Dictionary<string, string?> DecodeHtml(Dictionary<string, string?> table) =>
        table.ToDictionary(entry => entry.Key, string? (entry) => WebUtility.HtmlDecode(entry.Value));
}
