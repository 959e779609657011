namespace Tolvo.Engine;

/// <summary>A rectangle of a texture, with a pivot.</summary>
public sealed class Sprite : DataAsset
{
    [Saved] private Rect? _rect;

    [Saved] public Texture Texture { get; init; } = null!;

    /// <summary>In pixels from the texture's bottom left; the whole of it unless given.</summary>
    public Rect Rect
    {
        get => _rect ?? new Rect(Vector2.Zero, Texture.Size);
        init => _rect = value;
    }

    /// <summary>The origin, 0..1 across the rectangle.</summary>
    [Saved] public Vector2 Pivot { get; init; } = new(0.5f);

    [Saved] public float PixelsPerUnit { get; init; } = 1f;

    /// <summary>The edges, in pixels, that a sliced image keeps unstretched: left, bottom, right, top.</summary>
    [Saved] public Vector4 Border { get; init; }

    /// <summary>The rectangle in texture coordinates.</summary>
    public Rect UvRect => new(Rect.Min / Texture.Size, Rect.Size / Texture.Size);

    /// <summary>The rectangle in units around the pivot.</summary>
    public Rect LocalRect => new(-Pivot * Rect.Size / PixelsPerUnit, Rect.Size / PixelsPerUnit);
}
