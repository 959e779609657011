namespace Tolvo.Engine;

/// <summary>The point of a block of text that lies at the origin. Its lines line up on the same side.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
