namespace Tolvo.TouchInput.Components;

/// <summary>The axes along which a dragged object follows the finger.</summary>
public enum DragAxis
{
    XAxis = 0,
    YAxis = 1,
    ZAxis = 2,
    XyAxis = 3,
    XzAxis = 4,
    YzAxis = 5,
    AllAxis = 6,
}
