namespace Tolvo.Cameras;

/// <summary>The side of the view that aspect fitting keeps.</summary>
public enum CameraDimension
{
    Width = 0,
    Height = 1,
}
