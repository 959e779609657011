namespace Tolvo.Gameplay.Drawing;

/// <summary>Between the world and a canvas's texture pixels, and between render textures and readable ones.</summary>
public static class DrawingHelper
{
    /// <summary>
    /// The texel of a flat renderer's texture under a world point; a point beyond the renderer gives the nearest border texel
    /// and counts as outside. The point's own depth plays no part.
    /// </summary>
    public static Vector2 WorldPositionToTexturePosition(
        Vector3 worldPosition,
        Camera? camera,
        out bool isInsideTexture,
        float textureWidth,
        float textureHeight,
        Vector2 textureScale,
        Renderer? renderer)
    {
        isInsideTexture = true;
        if (!camera.Exists() || !renderer.Exists())
        {
            return Vector2.Zero;
        }

        // The point is taken at the canvas's own depth, so that a canvas turned out of the screen's plane reads it too.
        var bounds = renderer.Bounds;
        var onCanvas = new Vector3(worldPosition.XY, bounds.Center.Z);
        isInsideTexture = bounds.Contains(onCanvas);
        var local = renderer.Transform.InverseTransformPoint(onCanvas);
        var (u, v) = (Math.Clamp(local.X + 0.5f, 0f, 1f), Math.Clamp(local.Y + 0.5f, 0f, 1f));
        return new Vector2(MathF.Floor(textureScale.X * u * textureWidth), MathF.Floor(textureScale.Y * v * textureHeight));
    }

    /// <summary>A readable copy of what the render texture holds now.</summary>
    public static Texture RenderTextureToTexture2D(RenderTexture renderTexture)
    {
        var copy = new Texture(renderTexture.Width, renderTexture.Height) { IsPremultiplied = true, HasMipmaps = false };
        renderTexture.Pixels.CopyTo(copy.Pixels);
        copy.Apply();
        return copy;
    }

    /// <summary>A plain texture itself, a render texture read back, and none for anything else.</summary>
    public static Texture? TextureToTexture2D(Texture? texture) => texture switch
    {
        RenderTexture rendered => RenderTextureToTexture2D(rendered),
        { } plain => plain,
        null => null,
    };
}
