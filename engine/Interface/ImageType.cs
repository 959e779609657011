namespace Tolvo.Engine;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched whole.</summary>
    Simple,

    /// <summary>In nine pieces: the corners keep their size, the edges and the middle stretch.</summary>
    Sliced,
}
