namespace Tolvo.Sprites;

/// <summary>How the pages of an atlas are stored.</summary>
public enum TolvoSpriteTextureCompression
{
    /// <summary>Full colour, as painted.</summary>
    Uncompressed = 0,

    /// <summary>Sixteen bits a pixel.</summary>
    Reduced16Bit = 1,

    /// <summary>A compressed format of the device.</summary>
    Compressed = 2,
}
