namespace Tolvo.Hardware;

/// <summary>The largest image that the photo picker delivers.</summary>
public enum PhotoGalleryImageQuality
{
    /// <summary>About a thousand pixels on the long side.</summary>
    OneK,
    /// <summary>About two thousand pixels on the long side.</summary>
    TwoK,
    /// <summary>About three thousand pixels on the long side.</summary>
    ThreeK,
    /// <summary>About four thousand pixels on the long side.</summary>
    FourK,
}
