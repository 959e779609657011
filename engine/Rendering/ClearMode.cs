namespace Tolvo.Engine;

/// <summary>What a camera does to its viewport before it draws.</summary>
public enum ClearMode
{
    /// <summary>Fills the viewport with the camera's background colour.</summary>
    SolidColor,

    /// <summary>
    /// Draws over earlier cameras. Drawing goes by order, not by a depth buffer, so the picture is as with Nothing.
    /// </summary>
    DepthOnly,

    /// <summary>Draws over what is there.</summary>
    Nothing,
}
