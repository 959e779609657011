namespace Tolvo.Engine;

/// <summary>Draws a plain <see cref="Engine.Sprite"/>, from the least sharp of its pages that looks the same where it is.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>
    /// The sprite last drawn, the most pixels a unit of it has covered lately, and the frame until which that is kept.
    /// </summary>
    private (Sprite? For, float PixelsPerUnit, int Until) _sharpest;

    /// <summary>
    /// The page drawn last. When a sprite comes to need another of its pages, as a camera moves in or out, that page may be
    /// large and not yet on the card: this one is drawn meanwhile, for a few frames, rather than a frame stopped while the
    /// other is read and copied.
    /// </summary>
    private Sprite? _drawnPage;

    /// <summary>The picture drawn; none draws nothing.</summary>
    [Saved] public Sprite? Sprite { get; set; }

    /// <summary>Multiplied into the picture.</summary>
    [Saved] public Color Color { get; set; } = Color.White;

    /// <summary>The sprite's rectangle about its pivot, flat in depth; empty without a sprite.</summary>
    public override Bounds LocalBounds =>
        Sprite.Exists() ? new Bounds(new Vector3(Sprite.LocalRect.Center, 0f), new Vector3(Sprite.LocalRect.Size, 0f)) : default;

    internal override bool PrepareAhead(float pixelsPerUnit) =>
        !Sprite.Exists() || Graphics.Prepare(Shown(Sprite, pixelsPerUnit).Texture.OrNull());

    /// <summary>Adds the sprite from the page it needs, or from one the card holds while that page is made.</summary>
    protected override void Draw(DrawList list)
    {
        if (Sprite.Exists())
        {
            var shown = Shown(Sprite, list.PixelsPerUnit);
            if (_drawnPage != shown && HeldInstead(Sprite, shown) is { } held && !Graphics.Prepare(shown.Texture))
            {
                shown = held;
            }

            _drawnPage = shown;
            list.Use(DrawnMaterial, Transform.LocalToWorld, shown.Texture);
            list.AddRect(shown.LocalRect, shown.UvRect, Color);
        }
    }

    /// <summary>
    /// The page to draw while the one wanted is made: the one drawn last, while the card still holds it, or else a plainer
    /// one it holds. One that has left the card, as while the sprite was hidden, would be copied back only to give way.
    /// </summary>
    private Sprite? HeldInstead(Sprite sprite, Sprite wanted) => _drawnPage is { } before && IsPageOf(sprite, before)
        && Graphics.IsReady(before.Texture) ? before : PlainerOnCard(sprite, wanted);

    private static bool IsPageOf(Sprite sprite, Sprite page) => page == sprite || Array.IndexOf(sprite.Smaller, page) >= 0;

    /// <summary>
    /// The sharpest of the sprite's pages plainer than the one wanted that the card already holds: a sprite first shown,
    /// say one switched on in play, draws from it while the page it wants is made, rather than stop the frame for that.
    /// </summary>
    private static Sprite? PlainerOnCard(Sprite sprite, Sprite wanted)
    {
        for (var i = Array.IndexOf(sprite.Smaller, wanted) + 1; i < sprite.Smaller.Length; i++)
        {
            if (Graphics.IsReady(sprite.Smaller[i].Texture))
            {
                return sprite.Smaller[i];
            }
        }

        return null;
    }

    private Sprite Shown(Sprite sprite, float pixelsPerWorldUnit)
    {
        var needed = DrawList.PixelsPerUnitIn(Transform.LocalToWorld, pixelsPerWorldUnit);
        if (_sharpest.For != sprite || needed >= _sharpest.PixelsPerUnit || Time.Frame > _sharpest.Until)
        {
            _sharpest = (sprite, needed, Time.Frame + Engine.Sprite.SharpFramesKept);
        }

        return sprite.SharpEnoughFor(_sharpest.PixelsPerUnit);
    }
}
