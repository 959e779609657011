namespace Tolvo.Sprites;

/// <summary>One source picture of an atlas and the point its sprite is built around.</summary>
public sealed class TolvoSpriteAtlasBuilderTextureInfo
{
    [Saved] private string? _texturePath;
    [Saved] private string? _name;
    [Saved] private TolvoSpriteAnchor _anchor = TolvoSpriteAnchor.MiddleCenter;
    [Saved] private float _customAnchorX;
    [Saved] private float _customAnchorY;
    [Saved] private bool _overlapVertices;
    [Saved] private bool _isEmpty;

    /// <summary>An empty entry, for content to fill in.</summary>
    public TolvoSpriteAtlasBuilderTextureInfo()
    {
    }

    /// <summary>An entry for the picture at that path, built around its centre.</summary>
    public TolvoSpriteAtlasBuilderTextureInfo(string path)
    {
        _anchor = TolvoSpriteAnchor.MiddleCenter;
        TexturePath = path;
    }

    /// <summary>Setting the path also names the sprite after the file, without its extension.</summary>
    public string? TexturePath
    {
        get => _texturePath;
        set
        {
            _texturePath = value;
            _name = NameOf(value);
        }
    }

    /// <summary>The sprite's name in the atlas.</summary>
    public string? Name
    {
        get => _name;
        set => _name = value;
    }

    /// <summary>The point of the picture the sprite is built around.</summary>
    public TolvoSpriteAnchor Anchor
    {
        get => _anchor;
        set => _anchor = value;
    }

    /// <summary>The x of the anchor when it is custom.</summary>
    public float CustomAnchorX
    {
        get => _customAnchorX;
        set => _customAnchorX = value;
    }

    /// <summary>The y of the anchor when it is custom.</summary>
    public float CustomAnchorY
    {
        get => _customAnchorY;
        set => _customAnchorY = value;
    }

    /// <summary>Whether the sprite's outline may overlap others on the page where it is transparent.</summary>
    public bool OverlapVertices
    {
        get => _overlapVertices;
        set => _overlapVertices = value;
    }

    /// <summary>The picture has no opaque pixel, so it gives no sprite.</summary>
    public bool IsEmpty
    {
        get => _isEmpty;
        set => _isEmpty = value;
    }

    // "x.png.png" is named "x": every copy of the extension goes, as the builder has always named them.
    private static string? NameOf(string? path)
    {
        if (path is null)
        {
            return null;
        }

        var file = Path.GetFileName(path);
        var extension = Path.GetExtension(file);
        return extension.Length == 0 ? file : file.Replace(extension, "", StringComparison.Ordinal);
    }
}
