using System.Globalization;

namespace Tolvo.Sprites;

/// <summary>One page the atlas builder made at a resolution: its size and how much of it is empty.</summary>
public sealed class AtlasBuilderResolutionAtlas
{
    [Saved] private float _wastage;
    [Saved] private int _width;
    [Saved] private int _height;

    /// <summary>An empty record, for content to fill in.</summary>
    public AtlasBuilderResolutionAtlas()
    {
    }

    /// <summary>A record of a page of that size, in pixels, with that unused share in percent.</summary>
    public AtlasBuilderResolutionAtlas(float wastage, int width, int height) => (_wastage, _width, _height) = (wastage, width, height);

    /// <summary>The unused share of the page, in percent.</summary>
    public float Wastage => _wastage;

    /// <summary>The page's width, in pixels.</summary>
    public int Width => _width;

    /// <summary>The page's height, in pixels.</summary>
    public int Height => _height;

    /// <summary>"1024 x 512, 12.50% of wastage", in the user's number format.</summary>
    public override string ToString() =>
        $"{_width.ToString(CultureInfo.CurrentCulture)} x {_height.ToString(CultureInfo.CurrentCulture)}, "
        + $"{_wastage.ToString("F2", CultureInfo.CurrentCulture)}% of wastage";
}
