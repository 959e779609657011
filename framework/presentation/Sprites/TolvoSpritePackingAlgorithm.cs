namespace Tolvo.Sprites;

/// <summary>The rules the packer may try when it places pictures on a page; several can be combined.</summary>
[Flags]
public enum TolvoSpritePackingAlgorithm
{
    /// <summary>Places a picture where it leaves the least area free.</summary>
    BestAreaFit = 1,

    /// <summary>Places a picture where its longer side leaves the least room.</summary>
    BestLongSideFit = 2,

    /// <summary>Places a picture where its shorter side leaves the least room.</summary>
    BestShortSideFit = 4,

    /// <summary>Places a picture as low, then as far left, as it goes; the only rule the content build uses.</summary>
    BottomLeftRule = 8,
}
