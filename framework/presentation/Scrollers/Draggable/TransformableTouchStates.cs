namespace Tolvo.UI.Scrollers.Draggable;

/// <summary>What a transformable object tells its observers of its touch.</summary>
public enum TransformableTouchStates
{
    /// <summary>A finger took the object.</summary>
    TouchStart = 0,

    /// <summary>The finger moved.</summary>
    TouchMove = 1,

    /// <summary>The finger let go.</summary>
    TouchEnd = 2,

    /// <summary>The touch failed.</summary>
    TouchFail = 3,
}
