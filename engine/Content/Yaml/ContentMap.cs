namespace Tolvo.Engine;

/// <summary>Key and value pairs in a YAML file, in the order they were written.</summary>
public sealed class ContentMap(SourceLine source, IReadOnlyList<(ContentScalar Key, ContentNode Value)> entries) : ContentNode(source)
{
    /// <summary>The pairs in the order written.</summary>
    public IReadOnlyList<(ContentScalar Key, ContentNode Value)> Entries => entries;

    /// <summary>The value of the first pair with that key, in its exact case; null when there is none.</summary>
    public ContentNode? this[string key]
    {
        get
        {
            for (var i = 0; i < entries.Count; i++)
            {
                if (entries[i].Key.Text == key)
                {
                    return entries[i].Value;
                }
            }

            return null;
        }
    }

    /// <summary>Makes a map in code, as if it had been written at <paramref name="source"/>.</summary>
    public static ContentMap Of(SourceLine source, params (string Key, ContentNode Value)[] entries) =>
        new(source, [.. entries.Select(entry => (new ContentScalar(source, entry.Key), entry.Value))]);

    /// <summary>A copy of the map without the pairs of those keys.</summary>
    public ContentMap Without(params string[] keys) => new(Source, [.. entries.Where(entry => !keys.Contains(entry.Key.Text))]);

    /// <summary>This map with another laid over it: maps merge key by key, while any other value replaces.</summary>
    public ContentMap OverlaidWith(ContentMap overlay)
    {
        var merged = entries.ToList();
        foreach (var (key, value) in overlay.Entries)
        {
            var index = merged.FindIndex(entry => entry.Key.Text == key.Text);
            if (index < 0)
            {
                merged.Add((key, value));
            }
            else
            {
                merged[index] = (key, merged[index].Value is ContentMap below && value is ContentMap above ? below.OverlaidWith(above) : value);
            }
        }

        return new ContentMap(overlay.Source, merged);
    }
}
