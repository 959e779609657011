using System.Collections;

namespace Tolvo.Configurations;

/// <summary>Links of which one is chosen by a key, with a "DEFAULT" to fall back on.</summary>
public abstract class UrlMap
{
    /// <summary>The key of the link used when none is given for the chosen key.</summary>
    public const string DefaultKey = "DEFAULT";
    /// <summary>What is given when there is no link at all: empty.</summary>
    public const string DefaultURL = "";

    /// <summary>A map read from the table.</summary>
    protected UrlMap(Hashtable? table = null) => Load(table);

    /// <summary>The links by key.</summary>
    public Dictionary<string, string> Map { get; } = [];

    /// <summary>The chosen link, as <see cref="GetUrl"/> gives it.</summary>
    public string Url => GetUrl();

    /// <summary>Replaces the links with the table's members that hold non-empty text.</summary>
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

    /// <summary>The chosen key's link, else the default link, else empty.</summary>
    public string GetUrl() => GetValue(GetKey()) ?? GetValue(DefaultKey) ?? DefaultURL;

    /// <summary>The link of that key, or null.</summary>
    public string? GetValue(string key) => Map.GetValueOrDefault(key);

    /// <summary>The key that chooses the link.</summary>
    protected abstract string GetKey();
}
