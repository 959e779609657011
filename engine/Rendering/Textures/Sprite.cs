namespace Tolvo.Engine;

/// <summary>A rectangle of a texture, with a pivot.</summary>
public sealed class Sprite : DataAsset
{
    /// <summary>
    /// How far below a pixel of the page to a pixel of the screen still looks the same. Art is often placed a little
    /// larger than drawn, and up to a quarter more stretch is not seen in soft-edged painted art, while the sharper page
    /// takes four times the memory. A 1920x1080 screen, at half as many pixels again as the plain pages have, still takes
    /// the sharp ones.
    /// </summary>
    internal const float Tolerance = 0.2f;

    /// <summary>
    /// How long what draws a sprite keeps a sharper page after it was last needed, so that one that swells and shrinks
    /// again, or a second camera, does not swap pages each frame, while one that a passing close view drew large goes back
    /// to its plainer page once that view has gone.
    /// </summary>
    internal const int SharpFramesKept = 2 * Time.StepsPerSecond;

    [Saved] private Rect? _rect;

    /// <summary>The page that holds the sprite's pixels.</summary>
    [Saved] public Texture Texture { get; init; } = null!;

    /// <summary>In pixels from the texture's bottom left; the whole of it unless given.</summary>
    public Rect Rect
    {
        get => _rect ?? new Rect(Vector2.Zero, Texture.Size);
        init => _rect = value;
    }

    /// <summary>The origin, 0..1 across the rectangle.</summary>
    [Saved] public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>How many page pixels make a world unit, so that smaller pages keep the sprite's size.</summary>
    [Saved] public float PixelsPerUnit { get; init; } = 1f;

    /// <summary>The edges, in pixels, that a sliced image keeps unstretched: left, bottom, right, top.</summary>
    [Saved] public Vector4 Border { get; init; }

    /// <summary>
    /// The same picture on pages of fewer pixels, sharpest first, with the same size in units: where it is drawn small,
    /// one of them looks the same at a fraction of the memory.
    /// </summary>
    [Saved] public Sprite[] Smaller { get; init; } = [];

    /// <summary>The rectangle in texture coordinates.</summary>
    public Rect UvRect => new(Rect.Min / Texture.Size, Rect.Size / Texture.Size);

    /// <summary>The rectangle in units around the pivot.</summary>
    public Rect LocalRect => new(-Pivot * Rect.Size / PixelsPerUnit, Rect.Size / PixelsPerUnit);

    /// <summary>
    /// The least sharp of this sprite and its smaller ones that still gives a pixel of its page to each pixel of the
    /// screen, where a unit of the sprite covers that many; this one where that is not known.
    /// </summary>
    public Sprite SharpEnoughFor(float screenPixelsPerUnit)
    {
        var chosen = this;
        foreach (var smaller in Smaller)
        {
            if (smaller.PixelsPerUnit < screenPixelsPerUnit * (1f - Tolerance))
            {
                break;
            }

            chosen = smaller;
        }

        return chosen;
    }
}
