namespace Tolvo.Engine;

/// <summary>
/// Stamps a material into a render texture. It paints on the processor, so a run without a window paints the same.
/// </summary>
/// <remarks>
/// The stamp is the main texture in the material's colour or, for a shader with "_HighlightColor", in three premultiplied colours
/// from its dark to its light. "_SrcBlend" 0 erases. With "_CurrentZone", only places of that green in "_SrcTex" take paint.
/// </remarks>
public readonly struct Brush
{
    private const float ZoneTolerance = 0.5f / 255f;

    private readonly Texture _image;
    private readonly Color _color;
    private readonly float _sourceFactor;
    private readonly (Color Outline, Color Base, Color Highlight)? _shades;
    private readonly Texture? _zones;
    private readonly float _zone;

    /// <summary>A brush of the material's texture, colour and painting properties, read once.</summary>
    public Brush(Material material)
    {
        _image = material.MainTexture.OrNull() ?? Texture.White;
        _color =
            material.Color * (material.Color with { R = material.Color.A, G = material.Color.A, B = material.Color.A, A = 1f });
        _sourceFactor = material.HasProperty("_SrcBlend") ? material.GetFloat("_SrcBlend") : 1f;
        _shades = material.HasProperty("_HighlightColor")
            ? (material.GetColor("_OutlineColor"), material.GetColor("_BaseColor"), material.GetColor("_HighlightColor"))
            : null;
        _zones = material.HasProperty("_CurrentZone") ? material.GetTexture("_SrcTex").OrNull() : null;
        _zone = material.GetFloat("_CurrentZone");
    }

    /// <summary>
    /// Paints a parallelogram, given by the target's pixels at which the stamp's (0, 0), (1, 0) and (0, 1) lie.
    /// </summary>
    public void Stamp(RenderTexture target, Vector2 origin, Vector2 cornerU, Vector2 cornerV)
    {
        var (u, v) = (cornerU - origin, cornerV - origin);
        if (!Matrix3x2.Invert(new Matrix3x2(u.X, u.Y, v.X, v.Y, origin.X, origin.Y), out var toStamp))
        {
            return;
        }

        var reach = (Vector2.Abs(u) + Vector2.Abs(v)) / 2f;
        var min = Vector2.Max((cornerU + cornerV) / 2f - reach, Vector2.Zero);
        var max = Vector2.Min((cornerU + cornerV) / 2f + reach, target.Size);
        var area = RectInt.FromMinMax((int)min.X, (int)min.Y, (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y));
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        var pixels = target.Pixels;
        for (var y = area.Y; y < area.YMax; y++)
        {
            for (var x = area.X; x < area.XMax; x++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                var uv = Vector2.Transform(centre, toStamp);
                if (uv is { X: >= 0f and < 1f, Y: >= 0f and < 1f } && IsInZone(centre / target.Size))
                {
                    Paint(ref pixels[y * target.Width + x], Nearest(_image, uv));
                }
            }
        }

        // A stroke's stamps are small against the canvas, and a device need only copy what each one reached.
        target.Apply(area);
    }

    private static Color32 Nearest(Texture texture, Vector2 uv) =>
        texture.Pixels is { IsEmpty: false } pixels
            ? pixels[(int)(uv.Y * texture.Height) * texture.Width + (int)(uv.X * texture.Width)]
            : default;

    private bool IsInZone(Vector2 uv) => _zones is null || MathF.Abs(Nearest(_zones, uv).G / 255f - _zone) < ZoneTolerance;

    private void Paint(ref Color32 pixel, Color32 texel)
    {
        if (texel.A > 0)
        {
            var paint = _shades is { } shades ? Shade(texel, shades) : _color * (Color)texel.Premultiplied();
            pixel = paint * _sourceFactor + (Color)pixel * (1f - paint.A);
        }
    }

    private static Color Shade(Color texel, (Color Outline, Color Base, Color Highlight) shades) =>
        Color.Lerp(Color.Lerp(shades.Outline, shades.Base, texel.G * 2f), shades.Highlight, texel.G * 2f - 1f) * texel.A;
}
