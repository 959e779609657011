namespace Tolvo.Engine;

/// <summary>The 32 layers by which cameras and queries choose objects. Content names them in "Layers.json".</summary>
public static class Layers
{
    /// <summary>The layer of objects that name none.</summary>
    public const int Default = 0;
    /// <summary>The layer that collider queries leave out unless they are asked for it.</summary>
    public const int IgnoreRays = 2;
    /// <summary>The layer that interface objects go on.</summary>
    public const int UI = 5;

    /// <summary>The mask that holds every layer.</summary>
    public const int Everything = ~0;

    private static Dictionary<string, int>? s_indices;

    private static Dictionary<string, int> Indices => s_indices ??= ReadNames();

    /// <summary>The layer of that name, or -1.</summary>
    public static int Find(string name) => Indices.GetValueOrDefault(name, -1);

    /// <summary>The name of a layer; empty when it has none.</summary>
    public static string NameOf(int layer) => Indices.FirstOrDefault(entry => entry.Value == layer).Key ?? "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params IEnumerable<string> names) =>
        names.Select(Find).Where(layer => layer >= 0).Aggregate(0, (mask, layer) => mask | 1 << layer);

    private static Dictionary<string, int> ReadNames()
    {
        var text = Resources.Load<TextAsset>("Layers")?.Text ?? "{}";
        var indices = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, int>>(text) ?? [];
        indices[nameof(Default)] = Default;
        indices[nameof(IgnoreRays)] = IgnoreRays;
        indices[nameof(UI)] = UI;
        return indices;
    }
}
