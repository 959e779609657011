namespace Tolvo.Videos.Output.Video;

/// <summary>Which of a camera's planes the picture is drawn on.</summary>
public enum CameraPlane
{
    FarClip = 0,
    NearClip = 1,
}
