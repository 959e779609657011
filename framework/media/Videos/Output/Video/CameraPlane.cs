namespace Tolvo.Videos.Output.Video;

/// <summary>Which of a camera's planes the picture is drawn on.</summary>
public enum CameraPlane
{
    /// <summary>The far plane, behind everything the camera sees.</summary>
    FarClip = 0,
    /// <summary>The near plane, in front of everything the camera sees.</summary>
    NearClip = 1,
}
