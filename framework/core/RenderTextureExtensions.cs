namespace Tolvo.Core;

/// <summary>Clears render textures and copies them into plain ones.</summary>
public static class RenderTextureExtensions
{
    /// <summary>Clears to transparent black.</summary>
    public static void Clear(this RenderTexture self) => self.Clear(clearDepth: true, clearColor: true, Color.Clear);

    /// <summary>Clears the colour; render textures keep no depth, so there is none to clear.</summary>
    public static void Clear(this RenderTexture self, bool clearDepth, bool clearColor, Color backgroundColor, float depth = 1f)
    {
        if (clearColor)
        {
            Arguments.Existing(self).Clear(backgroundColor);
        }
    }

    /// <summary>A plain texture holding what the render texture shows now.</summary>
    public static Texture ToTexture(this RenderTexture self, bool mipChain = true)
    {
        var texture = new Texture(Arguments.Existing(self).Width, self.Height) { HasMipmaps = mipChain };
        self.Pixels.CopyTo(texture.Pixels);
        texture.Apply();
        return texture;
    }
}
