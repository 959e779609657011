namespace Tolvo.UI.Scrollers.Draggable;

/// <summary>What fingers may do to a transformable object.</summary>
public enum TransformType
{
    Draggable = 0,
    Rotatable = 1,
    Scalable = 2,
    All = 3,
    None = 4,
}
