namespace Tolvo.Hardware;

/// <summary>The largest image that the photo picker delivers.</summary>
public enum PhotoGalleryImageQuality
{
    OneK,
    TwoK,
    ThreeK,
    FourK,
}
