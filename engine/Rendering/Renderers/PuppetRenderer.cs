namespace Tolvo.Engine;

/// <summary>
/// Draws a puppet that the content build made: each layer is a sprite of the atlas drawn where its piece is now, back to
/// front, so that clips that move the pieces move the picture. A piece that is switched off hides its layers.
/// </summary>
public sealed class PuppetRenderer : Renderer, IContentChecked
{
    /// <summary>What marks a further layer of the same piece, as in "Body#2".</summary>
    private const char LayerMark = '#';

    [Saved] private string _atlas = "";

    private (Transform Piece, AtlasSprite Sprite)[]? _drawn;

    /// <summary>
    /// The atlas scale that <see cref="_drawn"/> holds the sprites of: the sharpest the puppet has needed yet, so that a
    /// piece that swells and shrinks again, or a second camera, does not swap its pages each frame.
    /// </summary>
    private float _drawnScale;

    /// <summary>The path of the atlas.</summary>
    public string Atlas
    {
        get => _atlas;
        set => (_atlas, _drawn) = (value, null);
    }

    /// <summary>Back to front: a piece's path below this object ("." for the object itself), with "#2" for its second layer.</summary>
    [Saved] public List<string> Layers { get; private set; } = [];

    public override Bounds LocalBounds => Union(Transform.WorldToLocal);

    public override Bounds Bounds => Union(Matrix4x4.Identity);

    public IEnumerable<ContentException> FindProblems()
    {
        if (SpriteAtlas.Load(_atlas) is not { } atlas)
        {
            yield return new ContentException(Source, $"There is no atlas at '{_atlas}'.");
            yield break;
        }

        foreach (var layer in Layers)
        {
            var (path, sprite) = Split(layer);
            if ((path == "." ? Transform : Transform.Find(path)) is null)
            {
                yield return new ContentException(Source, $"'{SceneObject.Path}' has no piece '{path}'.");
            }
            else if (atlas.Find(sprite, 1f) is null)
            {
                yield return new ContentException(Source, $"The atlas '{_atlas}' has no sprite '{sprite}'.");
            }
        }
    }

    protected override void OnCreate() => _drawn = null;

    internal override bool PrepareAhead(float pixelsPerUnit)
    {
        var isReady = true;
        foreach (var (_, sprite) in Drawn(ScaleShown(pixelsPerUnit)))
        {
            isReady &= Graphics.Prepare(sprite.Texture);
        }

        return isReady;
    }

    protected override void Draw(DrawList list)
    {
        var tint = list.Tint;
        foreach (var (piece, sprite) in Drawn(ScaleShown(list.PixelsPerUnit)))
        {
            if (piece.SceneObject.IsActive)
            {
                list.Tint = tint * TintBelow(piece);
                list.Use(DrawnMaterial, piece.LocalToWorld, sprite.Texture);
                list.AddTriangles(sprite.Vertices, sprite.Indices);
            }
        }
    }

    /// <summary>The box around the layers that show, in world space or, through <paramref name="toSpace"/>, another.</summary>
    private Bounds Union(in Matrix4x4 toSpace)
    {
        Bounds? union = null;
        foreach (var (piece, sprite) in Drawn(_drawnScale))
        {
            if (piece.SceneObject.IsActive)
            {
                var bounds = sprite.LocalBounds.Transformed(piece.LocalToWorld * toSpace);
                if (union is { } sum)
                {
                    sum.Encapsulate(bounds);
                    union = sum;
                }
                else
                {
                    union = bounds;
                }
            }
        }

        return union ?? new Bounds(Transform.Position, Vector3.Zero);
    }

    /// <summary>The tints of the pieces between this object and the piece, which the draw list does not already hold.</summary>
    private Color TintBelow(Transform piece)
    {
        var tint = Color.White;
        for (var at = piece; at is not null && at != Transform; at = at.Parent)
        {
            tint *= at.SceneObject.Tint;
        }

        return tint;
    }

    /// <summary>
    /// The atlas scale that gives the largest piece a page pixel for each pixel it covers on the screen: at a small window
    /// the sharpest pages would only be seen through their smaller copies, at four times the memory.
    /// </summary>
    private float ScaleShown(float pixelsPerUnit)
    {
        if (float.IsPositiveInfinity(pixelsPerUnit) || SpriteAtlas.Load(_atlas) is not { } atlas)
        {
            return float.PositiveInfinity;
        }

        var largest = 0f;
        foreach (var (piece, _) in Drawn(_drawnScale))
        {
            largest = MathF.Max(largest, DrawList.PixelsPerUnitIn(piece.LocalToWorld, pixelsPerUnit));
        }

        return MathF.Max(_drawnScale, atlas.SharpEnoughFor(largest));
    }

    private ReadOnlySpan<(Transform Piece, AtlasSprite Sprite)> Drawn(float scale)
    {
        if (_drawn is null || scale != _drawnScale || Array.Exists(_drawn, static layer => layer.Piece.IsDestroyed))
        {
            (_drawn, _drawnScale) = (Resolve(scale), scale);
        }

        return _drawn;
    }

    /// <summary>A layer's piece and sprite. The root's layers are named after the atlas, as the object may be named anything.</summary>
    private (string Path, string Sprite) Split(string layer)
    {
        var mark = layer.IndexOf(LayerMark);
        var path = mark < 0 ? layer : layer[..mark];
        return (path, Path.GetFileName(path == "." ? _atlas : path) + (mark < 0 ? "" : layer[mark..]));
    }

    /// <summary>The sprites at that scale of the atlas, or at the nearest smaller one; infinity takes the sharpest.</summary>
    private (Transform, AtlasSprite)[] Resolve(float scale)
    {
        if (SpriteAtlas.Load(_atlas) is not { } atlas)
        {
            Log.Warning($"{SceneObject.Path}: there is no atlas at '{_atlas}'.");
            return [];
        }

        List<(Transform, AtlasSprite)> drawn = [];
        foreach (var layer in Layers)
        {
            var (path, name) = Split(layer);
            var piece = path == "." ? Transform : Transform.Find(path);
            if (piece is not null && atlas.Find(name, scale) is { } sprite)
            {
                drawn.Add((piece, sprite));
            }
        }

        return [.. drawn];
    }
}
