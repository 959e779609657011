namespace Tolvo.Engine;

/// <summary>
/// Draws a puppet that the content build made: each layer is a sprite of the atlas drawn where its piece is now, back to
/// front, so that clips that move the pieces move the picture. A piece that is switched off hides its layers.
/// </summary>
public sealed class PuppetRenderer : Renderer, IContentChecked, IReadsAhead
{
    /// <summary>What marks a further layer of the same piece, as in "Body#2".</summary>
    private const char LayerMark = '#';

    /// <summary>Room on the stack for a sprite's name; a longer one is put together on the heap.</summary>
    private const int NameRoom = 256;

    [Saved] private string _atlas = "";

    /// <summary>
    /// The pieces and sprites of the layers, in its first <see cref="_drawnCount"/> places once resolved. It is made with
    /// the puppet and filled in place when first needed and when the scale changes, as one that comes into view in the
    /// middle of play should not allocate.
    /// </summary>
    private (Transform Piece, AtlasSprite Sprite)[] _drawn = [];

    private int _drawnCount;
    private bool _isResolved;

    /// <summary>
    /// The sprites at another scale that the puppet has come to need, while the card makes copies of their pages: it goes
    /// on drawing those it has meanwhile, as a frame that stopped to read and copy a large page would be seen.
    /// </summary>
    private (Transform Piece, AtlasSprite Sprite)[] _coming = [];

    /// <summary>Whether it has been drawn, rather than only measured: the first drawing takes the pages it needs at once.</summary>
    private bool _isDrawn;

    /// <summary>
    /// The atlas scale that <see cref="_drawn"/> holds the sprites of: the sharpest the puppet has needed lately, so that
    /// a piece that swells and shrinks again, or a second camera, does not swap its pages each frame.
    /// </summary>
    private float _drawnScale;

    /// <summary>The frame until which <see cref="_drawnScale"/> is kept when a plainer one would do.</summary>
    private int _sharpUntil;

    /// <summary>The path of the atlas.</summary>
    public string Atlas
    {
        get => _atlas;
        set => (_atlas, _isResolved, _isDrawn) = (value, false, false);
    }

    /// <summary>Back to front: a piece's path below this object ("." for the object itself), with "#2" for its second layer.</summary>
    [Saved] public List<string> Layers { get; private set; } = [];

    /// <summary>The box around the layers that show, in the object's space.</summary>
    public override Bounds LocalBounds => Union(Transform.WorldToLocal);

    /// <summary>The box around the layers that show, in the world.</summary>
    public override Bounds Bounds => Union(Matrix4x4.Identity);

    /// <summary>A missing atlas, and each layer whose piece or sprite is missing, for the content check.</summary>
    public IEnumerable<ContentException> FindProblems()
    {
        if (SpriteAtlas.Load(_atlas) is not { } atlas)
        {
            return [new ContentException(Source, $"There is no atlas at '{_atlas}'.")];
        }

        List<ContentException> problems = [];
        Span<char> buffer = stackalloc char[NameRoom];
        foreach (var layer in Layers)
        {
            if (PieceOf(layer) is null)
            {
                problems.Add(new ContentException(Source, $"'{SceneObject.Path}' has no piece '{PathOf(layer)}'."));
            }
            else if (SpriteOf(layer, atlas, 1f) is null)
            {
                problems.Add(new ContentException(Source, $"The atlas '{_atlas}' has no sprite '{SpriteNameOf(layer, buffer)}'."));
            }
        }

        return problems;
    }

    /// <summary>
    /// A copy has pieces of its own, so it resolves them into a table of its own. Its atlas is read now, with the level or
    /// obstacle that made it: an atlas's data runs to megabytes, and a boss is first seen in the middle of a chase.
    /// </summary>
    protected override void OnCreate()
    {
        (_drawn, _coming, _isResolved, _isDrawn) = (new (Transform, AtlasSprite)[Layers.Count], new (Transform, AtlasSprite)[Layers.Count], false, false);
        SpriteAtlas.Load(_atlas);
    }

    /// <summary>
    /// Reads its atlas's index, as a copy would as it is made: one made in play, or switched on for the first time, would
    /// otherwise parse it then. Its pages are only decoded as they are first drawn.
    /// </summary>
    public void ReadAhead() => SpriteAtlas.Load(_atlas);

    internal override bool PrepareAhead(float pixelsPerUnit) => TakeScale(ScaleShown(pixelsPerUnit));

    /// <summary>Adds each shown layer's sprite at its piece, in its tint, from the pages of the scale seen.</summary>
    protected override void Draw(DrawList list)
    {
        // At the scale it already draws, its pages are on the card, as drawing them keeps them there.
        var scale = ScaleShown(list.PixelsPerUnit);
        if (!_isDrawn || scale != _drawnScale)
        {
            TakeScale(scale);
        }

        _isDrawn = true;
        var tint = list.Tint;
        foreach (var (piece, sprite) in Drawn(_drawnScale))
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

        var wanted = atlas.SharpEnoughFor(largest);
        if (wanted >= _drawnScale)
        {
            _sharpUntil = Time.Frame + Sprite.SharpFramesKept;
            return wanted;
        }

        return Time.Frame > _sharpUntil ? wanted : _drawnScale;
    }

    private static bool ArePrepared(ReadOnlySpan<(Transform Piece, AtlasSprite Sprite)> sprites)
    {
        var isReady = true;
        foreach (var (_, sprite) in sprites)
        {
            isReady &= Graphics.Prepare(sprite.Texture);
        }

        return isReady;
    }

    /// <summary>
    /// Has the card make copies of the pages of that scale, and draws from them once it holds them all; a puppet not
    /// drawn before takes them at once. True once they are ready.
    /// </summary>
    private bool TakeScale(float scale)
    {
        if (!_isDrawn || !_isResolved || scale == _drawnScale || HasLostAPiece(_drawn.AsSpan(0, _drawnCount)))
        {
            return ArePrepared(Drawn(scale));
        }

        var count = Resolve(ref _coming, scale);
        if (!ArePrepared(_coming.AsSpan(0, count)))
        {
            return false;
        }

        (_drawn, _coming, _drawnCount, _drawnScale) = (_coming, _drawn, count, scale);
        return true;
    }

    private ReadOnlySpan<(Transform Piece, AtlasSprite Sprite)> Drawn(float scale)
    {
        if (!_isResolved || scale != _drawnScale || HasLostAPiece(_drawn.AsSpan(0, _drawnCount)))
        {
            (_drawnScale, _isResolved) = (scale, true);
            _drawnCount = Resolve(ref _drawn, scale);
        }

        return _drawn.AsSpan(0, _drawnCount);
    }

    private static bool HasLostAPiece(ReadOnlySpan<(Transform Piece, AtlasSprite Sprite)> drawn)
    {
        foreach (var (piece, _) in drawn)
        {
            if (piece.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Fills the table with the sprites at that scale of the atlas, or at the nearest smaller one, and gives how many;
    /// infinity takes the sharpest.
    /// </summary>
    private int Resolve(ref (Transform Piece, AtlasSprite Sprite)[] table, float scale)
    {
        if (table.Length != Layers.Count)
        {
            table = new (Transform, AtlasSprite)[Layers.Count];
        }

        if (SpriteAtlas.Load(_atlas) is not { } atlas)
        {
            Log.Warning($"{SceneObject.Path}: there is no atlas at '{_atlas}'.");
            return 0;
        }

        var count = 0;
        foreach (var layer in Layers)
        {
            if (PieceOf(layer) is { } piece && SpriteOf(layer, atlas, scale) is { } sprite)
            {
                table[count++] = (piece, sprite);
            }
        }

        return count;
    }

    /// <summary>The path below this object of a layer's piece: all before the mark of a further layer.</summary>
    private static ReadOnlySpan<char> PathOf(string layer) =>
        layer.IndexOf(LayerMark) is >= 0 and var mark ? layer.AsSpan(0, mark) : layer;

    private Transform? PieceOf(string layer) => PathOf(layer) is var path && path is "." ? Transform : Transform.Find(path);

    private AtlasSprite? SpriteOf(string layer, SpriteAtlas atlas, float scale)
    {
        Span<char> buffer = stackalloc char[NameRoom];
        return atlas.Find(SpriteNameOf(layer, buffer), scale);
    }

    /// <summary>
    /// A layer's sprite, named after its piece and mark; the root's layers are named after the atlas, as the object may be
    /// named anything. The name is put in the buffer if it fits.
    /// </summary>
    private ReadOnlySpan<char> SpriteNameOf(string layer, Span<char> buffer)
    {
        var path = PathOf(layer);
        var file = Path.GetFileName(path is "." ? _atlas.AsSpan() : path);
        var further = layer.AsSpan(path.Length);
        if (file.Length + further.Length > buffer.Length)
        {
            return string.Concat(file, further);
        }

        file.CopyTo(buffer);
        further.CopyTo(buffer[file.Length..]);
        return buffer[..(file.Length + further.Length)];
    }
}
