using System.Globalization;

namespace Tolvo.Sprites;

/// <summary>One page the atlas builder made at a resolution: its size and how much of it is empty.</summary>
public sealed class AtlasBuilderResolutionAtlas
{
    [Saved] private float _wastage;
    [Saved] private int _width;
    [Saved] private int _height;

    public AtlasBuilderResolutionAtlas()
    {
    }

    public AtlasBuilderResolutionAtlas(float wastage, int width, int height) => (_wastage, _width, _height) = (wastage, width, height);

    /// <summary>The unused share of the page, in percent.</summary>
    public float Wastage => _wastage;

    public int Width => _width;

    public int Height => _height;

    /// <summary>"1024 x 512, 12.50% of wastage", in the user's number format.</summary>
    public override string ToString() =>
        $"{_width.ToString(CultureInfo.CurrentCulture)} x {_height.ToString(CultureInfo.CurrentCulture)}, "
        + $"{_wastage.ToString("F2", CultureInfo.CurrentCulture)}% of wastage";
}
