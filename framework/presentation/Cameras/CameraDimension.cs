namespace Tolvo.Cameras;

/// <summary>The side of the view that aspect fitting keeps.</summary>
public enum CameraDimension
{
    /// <summary>The width is kept; height is gained or lost.</summary>
    Width = 0,

    /// <summary>The height is kept; width is gained or lost.</summary>
    Height = 1,
}
