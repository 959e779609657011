namespace Tolvo.Sprites;

/// <summary>The rules the packer may try when it places pictures on a page; several can be combined.</summary>
[Flags]
public enum TolvoSpritePackingAlgorithm
{
    BestAreaFit = 1,
    BestLongSideFit = 2,
    BestShortSideFit = 4,
    BottomLeftRule = 8,
}
