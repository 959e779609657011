namespace Tolvo.Engine;

/// <summary>Draws a plain <see cref="Engine.Sprite"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Saved] public Sprite? Sprite { get; set; }

    [Saved] public Color Color { get; set; } = Color.White;

    public override Bounds LocalBounds =>
        Sprite.Exists() ? new Bounds(new Vector3(Sprite.LocalRect.Center, 0f), new Vector3(Sprite.LocalRect.Size, 0f)) : default;

    internal override bool PrepareAhead(float pixelsPerUnit) => Graphics.Prepare(Sprite.OrNull()?.Texture.OrNull());

    protected override void Draw(DrawList list)
    {
        if (Sprite.Exists())
        {
            list.Use(DrawnMaterial, Transform.LocalToWorld, Sprite.Texture);
            list.AddRect(Sprite.LocalRect, Sprite.UvRect, Color);
        }
    }
}
