namespace Tolvo.Sprites;

/// <summary>How the pages of an atlas are stored.</summary>
public enum TolvoSpriteTextureCompression
{
    Uncompressed = 0,
    Reduced16Bit = 1,
    Compressed = 2,
}
