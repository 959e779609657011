namespace Tolvo.Engine;

/// <summary>Where a video player draws its picture.</summary>
public enum VideoRenderMode
{
    /// <summary>On a quad just before the target camera's far plane, behind everything it sees.</summary>
    CameraFarPlane = 0,
    /// <summary>On a quad just past the target camera's near plane, in front of everything it sees.</summary>
    CameraNearPlane = 1,
    /// <summary>Copied into the target texture.</summary>
    RenderTexture = 2,
    /// <summary>As a texture of the target renderer's material.</summary>
    MaterialOverride = 3,
    /// <summary>Only in the player's own <see cref="VideoPlayer.Texture"/>.</summary>
    None = 4,
}
