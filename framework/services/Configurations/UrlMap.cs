using System.Collections;

namespace Tolvo.Configurations;

/// <summary>Links of which one is chosen by a key, with a "DEFAULT" to fall back on.</summary>
public abstract class UrlMap
{
    public const string DefaultKey = "DEFAULT";
    public const string DefaultURL = "";

    protected UrlMap(Hashtable? table = null) => Load(table);

    public Dictionary<string, string> Map { get; } = [];

    public string Url => GetUrl();

    public void Load(Hashtable? table)
    {
        Map.Clear();
        foreach (var (key, value) in table?.NamedMembers() ?? [])
        {
            if (value is string { Length: > 0 } url)
            {
                Map[key] = url;
            }
        }
    }

    public string GetUrl() => GetValue(GetKey()) ?? GetValue(DefaultKey) ?? DefaultURL;

    public string? GetValue(string key) => Map.GetValueOrDefault(key);

    protected abstract string GetKey();
}
