namespace Tolvo.TolvoNetwork;

/// <summary>Turns downloaded pictures into sprites for the hub.</summary>
public static class GraphicExtensions
{
    /// <summary>A sprite over the whole texture, pivoted at its centre, one pixel a unit.</summary>
    public static Sprite SpriteFromTexture(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite { Texture = texture, Rect = new Rect(Vector2.Zero, texture.Size), Pivot = new Vector2(0.5f), PixelsPerUnit = 1f };
    }
}
