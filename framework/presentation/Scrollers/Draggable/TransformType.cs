namespace Tolvo.UI.Scrollers.Draggable;

/// <summary>What fingers may do to a transformable object.</summary>
public enum TransformType
{
    /// <summary>Fingers may only move it.</summary>
    Draggable = 0,

    /// <summary>Fingers may only turn it.</summary>
    Rotatable = 1,

    /// <summary>Fingers may only resize it.</summary>
    Scalable = 2,

    /// <summary>Fingers may move, turn and resize it.</summary>
    All = 3,

    /// <summary>Fingers may do nothing to it.</summary>
    None = 4,
}
