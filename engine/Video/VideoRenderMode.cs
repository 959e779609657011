namespace Tolvo.Engine;

/// <summary>Where a video player draws its picture.</summary>
public enum VideoRenderMode
{
    CameraFarPlane = 0,
    CameraNearPlane = 1,
    RenderTexture = 2,
    MaterialOverride = 3,
    None = 4,
}
