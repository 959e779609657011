namespace Tolvo.UI;

/// <summary>The toolkit's image, which can also show a whole texture.</summary>
public class TUIImage : Image
{
    /// <summary>Shows all of a texture, centred, at a pixel a unit.</summary>
    public void SetTexture(Texture? texture)
    {
        if (texture.Exists())
        {
            Sprite = new Sprite { Texture = texture, Pivot = new Vector2(0.5f) };
        }
    }
}
