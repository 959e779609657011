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

    public TolvoSpriteAtlasBuilderTextureInfo()
    {
    }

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

    public string? Name
    {
        get => _name;
        set => _name = value;
    }

    public TolvoSpriteAnchor Anchor
    {
        get => _anchor;
        set => _anchor = value;
    }

    public float CustomAnchorX
    {
        get => _customAnchorX;
        set => _customAnchorX = value;
    }

    public float CustomAnchorY
    {
        get => _customAnchorY;
        set => _customAnchorY = value;
    }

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
