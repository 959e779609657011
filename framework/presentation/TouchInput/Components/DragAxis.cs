namespace Tolvo.TouchInput.Components;

/// <summary>The axes along which a dragged object follows the finger.</summary>
public enum DragAxis
{
    /// <summary>Along x only.</summary>
    XAxis = 0,

    /// <summary>Along y only.</summary>
    YAxis = 1,

    /// <summary>Along z only.</summary>
    ZAxis = 2,

    /// <summary>Along x and y.</summary>
    XyAxis = 3,

    /// <summary>Along x and z.</summary>
    XzAxis = 4,

    /// <summary>Along y and z.</summary>
    YzAxis = 5,

    /// <summary>Along every axis.</summary>
    AllAxis = 6,
}
