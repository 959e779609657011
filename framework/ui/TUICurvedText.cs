namespace Tolvo.UI;

/// <summary>A label bent round a circle whose top its baseline follows; increasing x runs clockwise.</summary>
public class TUICurvedText : TUIText
{
    [Saved] private float _radius = 0.5f;
    [Saved] private float _wrapAngle = 360f;
    [Saved] private float _scaleFactor = 100f;
    private float _cachedRadius = -1f;
    private float _cachedScaleFactor = -1f;
    private float _circumference = -1f;

    /// <summary>The circle's length in the label's units, from its radius times the scale factor.</summary>
    public float Circumference
    {
        get
        {
            if (_cachedRadius != _radius || _cachedScaleFactor != _scaleFactor)
            {
                (_cachedRadius, _cachedScaleFactor) = (_radius, _scaleFactor);
                _circumference = 2f * MathF.PI * _radius * _scaleFactor;
            }

            return _circumference;
        }
    }

    /// <summary>Widens the label to the share of the circle it may wrap round.</summary>
    protected override void OnFrame()
    {
        if (RectTransform is { } rect)
        {
            rect.SetSizeWithCurrentAnchors(0, Circumference * _wrapAngle / 360f);
        }
    }

    /// <summary>Turns each glyph about the circle's centre, R below the origin, by its distance along the line.</summary>
    protected override Matrix4x4 GlyphTransform(in PlacedGlyph glyph, int index)
    {
        var radius = _radius * _scaleFactor;
        var x = glyph.Position.X;
        var angle = Circumference > 0f ? -(x / Circumference) * 2f * MathF.PI : 0f;
        return Matrix4x4.CreateTranslation(-x, radius, 0f) * Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(0f, -radius, 0f);
    }
}
