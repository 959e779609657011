namespace Tolvo.Engine;

/// <summary>What a camera does to its viewport before it draws.</summary>
public enum ClearMode
{
    SolidColor,

    /// <summary>
    /// Draws over earlier cameras. Drawing goes by order, not by a depth buffer, so the picture is as with Nothing.
    /// </summary>
    DepthOnly,

    Nothing,
}
