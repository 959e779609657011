namespace Tolvo.Engine;

/// <summary>Shows a sprite in its rectangle: stretched, with its shape kept, or sliced in nine.</summary>
public class Image : Graphic, ILayoutElement
{
    /// <summary>The picture shown unless <see cref="OverrideSprite"/> is set; none fills with the colour.</summary>
    [Saved] public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while set, as a control does in its pressed state.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>How the sprite fills the rectangle: stretched, or sliced by its border.</summary>
    [Saved] public ImageType Type { get; set; }

    /// <summary>Keeps the sprite's shape, as large as fits and centred.</summary>
    [Saved] public bool PreserveAspect { get; set; }

    /// <summary>A sliced image without its middle is a frame.</summary>
    [Saved] public bool FillCenter { get; set; } = true;

    /// <summary>Scales the unstretched edges of a sliced image.</summary>
    [Saved] public float BorderScale { get; set; } = 1f;

    /// <summary>0: an image may shrink to nothing.</summary>
    public float MinWidth => 0f;

    /// <summary>0: an image may shrink to nothing.</summary>
    public float MinHeight => 0f;

    /// <summary>A simple image would be as large as its sprite; a sliced one, as its unstretched edges.</summary>
    public float PreferredWidth => PreferredSize.X;

    /// <summary>A simple image would be as high as its sprite; a sliced one, as its unstretched edges.</summary>
    public float PreferredHeight => PreferredSize.Y;

    /// <summary>-1: an image takes no spare width.</summary>
    public float FlexibleWidth => -1f;

    /// <summary>-1: an image takes no spare height.</summary>
    public float FlexibleHeight => -1f;

    /// <summary>0, so that another layout element on the object decides over it.</summary>
    public int LayoutPriority => 0;

    private Vector2 PreferredSize => Sprite.OrNull() is not { } sprite ? Vector2.Zero
        : Type == ImageType.Sliced ? new Vector2(sprite.Border.X + sprite.Border.Z, sprite.Border.Y + sprite.Border.W) / sprite.PixelsPerUnit * BorderScale
        : sprite.Rect.Size / sprite.PixelsPerUnit;

    /// <summary>Nothing to work out: the sizes follow from the sprite.</summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <summary>Nothing to work out: the sizes follow from the sprite.</summary>
    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Adds nine slices or one rectangle, from the page sharp enough for its size on screen.</summary>
    protected override void Draw(DrawList list, Color color)
    {
        if (RectTransform is not { } rectTransform)
        {
            return;
        }

        var rect = rectTransform.Rect;
        var sprite = OverrideSprite.OrNull() ?? Sprite.OrNull();
        if (sprite is not null && Type == ImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            list.Use(DrawnMaterial, Transform.LocalToWorld, sprite.Texture);
            DrawSliced(list, rect, sprite, color);
            return;
        }

        var drawn = PreserveAspect && sprite is not null ? Fit(rect, sprite.Rect.Size) : rect;
        var shown = sprite?.SharpEnoughFor(PixelsPerUnitOf(sprite, drawn, list.PixelsPerUnit));
        list.Use(DrawnMaterial, Transform.LocalToWorld, shown?.Texture);
        list.AddRect(drawn, shown?.UvRect ?? new Rect(0f, 0f, 1f, 1f), color);
    }

    /// <summary>How many pixels of the screen a unit of the sprite covers, stretched over a rectangle.</summary>
    private float PixelsPerUnitOf(Sprite sprite, Rect drawn, float pixelsPerWorldUnit)
    {
        var size = sprite.LocalRect.Size;
        var stretch = size.X > 0f && size.Y > 0f ? MathF.Max(drawn.Width / size.X, drawn.Height / size.Y) : float.PositiveInfinity;
        return DrawList.PixelsPerUnitIn(Transform.LocalToWorld, pixelsPerWorldUnit) * stretch;
    }

    /// <summary>The largest rectangle of that shape that fits, centred.</summary>
    private static Rect Fit(Rect rect, Vector2 shape)
    {
        if (shape.X <= 0f || shape.Y <= 0f)
        {
            return rect;
        }

        var scale = MathF.Min(rect.Width / shape.X, rect.Height / shape.Y);
        var size = shape * scale;
        return new Rect(rect.Center - size / 2f, size);
    }

    /// <summary>Splits a span into three at two edges, shrinking both alike when they do not fit.</summary>
    private static (float, float, float, float) Cuts(float min, float max, float first, float last)
    {
        var room = max - min;
        var shrink = first + last > room && first + last > 0f ? room / (first + last) : 1f;
        return (min, min + first * shrink, max - last * shrink, max);
    }

    private void DrawSliced(DrawList list, Rect rect, Sprite sprite, Color color)
    {
        var border = sprite.Border / sprite.PixelsPerUnit * BorderScale;
        var (x0, x1, x2, x3) = Cuts(rect.X, rect.XMax, border.X, border.Z);
        var (y0, y1, y2, y3) = Cuts(rect.Y, rect.YMax, border.Y, border.W);
        var uvRect = sprite.UvRect;
        var uvBorder = sprite.Border / new Vector4(sprite.Texture.Size, sprite.Texture.Size.X, sprite.Texture.Size.Y);
        ReadOnlySpan<float> xs = [x0, x1, x2, x3];
        ReadOnlySpan<float> ys = [y0, y1, y2, y3];
        ReadOnlySpan<float> us = [uvRect.X, uvRect.X + uvBorder.X, uvRect.XMax - uvBorder.Z, uvRect.XMax];
        ReadOnlySpan<float> vs = [uvRect.Y, uvRect.Y + uvBorder.Y, uvRect.YMax - uvBorder.W, uvRect.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if ((row != 1 || column != 1 || FillCenter) && xs[column + 1] > xs[column] && ys[row + 1] > ys[row])
                {
                    list.AddRect(
                        Rect.FromMinMax(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1])),
                        Rect.FromMinMax(new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1])),
                        color);
                }
            }
        }
    }
}
