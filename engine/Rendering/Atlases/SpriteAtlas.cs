namespace Tolvo.Engine;

/// <summary>
/// The sprites of an atlas that the content build made, read from the atlas's saved data so that the engine can draw them
/// without the component that keeps that data. Each path is read once.
/// </summary>
public sealed class SpriteAtlas
{
    private const string DataComponent = "TolvoSpriteAtlasData";

    private static readonly Dictionary<string, SpriteAtlas?> Read = new(StringComparer.OrdinalIgnoreCase);

    private readonly (float Scale, Dictionary<string, AtlasSprite> Sprites)[] _resolutions;

    private SpriteAtlas(string path, ContentMap data)
    {
        Path = path;
        var reader = new ValueReader();
        SpriteNames = reader.Read<List<string>>(data["sprites"] ?? throw data.Error("The atlas lists no sprites."));
        _resolutions = [.. (data["resolutions"]?.AsItems() ?? []).Select(resolution => ReadResolution(resolution.AsMap(), reader))];
        if (_resolutions.Length == 0)
        {
            throw data.Error("The atlas has no resolution.");
        }
    }

    /// <summary>The resource path the atlas was read from.</summary>
    public string Path { get; }

    /// <summary>In order: a sprite's place here is its number.</summary>
    public IReadOnlyList<string> SpriteNames { get; }

    /// <summary>The scales it was built at, largest first.</summary>
    public IEnumerable<float> Scales => _resolutions.Select(resolution => resolution.Scale);

    /// <summary>The atlas at that path; null when there is none. A faulty one is logged.</summary>
    public static SpriteAtlas? Load(string path) => Read.TryGetValue(path, out var atlas) ? atlas : Read[path] = ReadFirst(path);

    // Apart from Load, whose every call would otherwise allocate the closure over the path: puppets ask each frame.
    private static SpriteAtlas? ReadFirst(string path) => ContentException.Logged(() =>
        ContentIndex.FindDocument(path)?[DataComponent] is { } data ? new SpriteAtlas(path, data.AsMap()) : null);

    /// <summary>The sprite at the largest scale that is no larger than the screen's, else at the smallest; null if absent.</summary>
    /// <remarks>The name may be put together in a buffer, so that a puppet coming into view allocates no names.</remarks>
    public AtlasSprite? Find(ReadOnlySpan<char> name, float screenScale)
    {
        var chosen = _resolutions[^1].Sprites;
        foreach (var (scale, sprites) in _resolutions)
        {
            if (scale <= screenScale)
            {
                chosen = sprites;
                break;
            }
        }

        return Lookup(chosen, name) ?? Lookup(_resolutions[^1].Sprites, name);
    }

    /// <summary>
    /// The smallest scale that still gives a pixel of the page to each pixel of a sprite drawn at that density, else the
    /// largest: a sharper page would only be sampled through its smaller copies, at many times the memory.
    /// </summary>
    public float SharpEnoughFor(float pixelsPerUnit)
    {
        for (var i = _resolutions.Length - 1; i > 0; i--)
        {
            if (_resolutions[i].Scale >= pixelsPerUnit * (1f - Sprite.Tolerance))
            {
                return _resolutions[i].Scale;
            }
        }

        return _resolutions[0].Scale;
    }

    private static AtlasSprite? Lookup(Dictionary<string, AtlasSprite> sprites, ReadOnlySpan<char> name) =>
        sprites.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var sprite) ? sprite : null;

    private static (float, Dictionary<string, AtlasSprite>) ReadResolution(ContentMap resolution, ValueReader reader)
    {
        var scale = resolution["scale"]?.AsFloat() ?? 1f;
        var list = resolution["spriteDataList"]?.AsMap() ?? throw resolution.Error("The resolution has no sprite data.");
        var sprites = new Dictionary<string, AtlasSprite>(StringComparer.Ordinal);
        foreach (var item in list["values"]?.AsItems() ?? [])
        {
            var sprite = ReadSprite(item.AsMap(), reader);
            if (!sprites.TryAdd(sprite.Name, sprite))
            {
                throw item.Error($"'{sprite.Name}' is in the atlas twice.");
            }
        }

        return (scale, sprites);
    }

    private static AtlasSprite ReadSprite(ContentMap data, ValueReader reader)
    {
        var name = data["name"]?.AsText() ?? throw data.Error("A sprite has no name.");
        var positions = data["vertices"] is { } vertices ? reader.Read<Vector3[]>(vertices) : [];
        var uvs = data["uvs"] is { } given ? reader.Read<Vector2[]>(given) : [];
        var indices = data["indices"] is { } triangles ? reader.Read<int[]>(triangles) : [0, 3, 1, 2, 3, 0];
        if (uvs.Length != positions.Length || indices.Length % 3 != 0 || indices.Any(index => (uint)index >= positions.Length))
        {
            throw data.Error($"The mesh of '{name}' does not fit together.");
        }

        var material = data["material"] is { } path
            ? reader.Read<Material>(path)
            : throw data.Error($"The sprite '{name}' has no material.");
        return new AtlasSprite(
            name, [.. positions.Select((position, i) => new Vertex(position, uvs[i], Color.White))], indices, material);
    }
}
