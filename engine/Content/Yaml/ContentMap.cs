namespace Tolvo.Engine;

/// <summary>Key and value pairs in a YAML file, in the order they were written.</summary>
public sealed class ContentMap(SourceLine source, IReadOnlyList<(ContentScalar Key, ContentNode Value)> entries) : ContentNode(source)
{
    public IReadOnlyList<(ContentScalar Key, ContentNode Value)> Entries => entries;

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
