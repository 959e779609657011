namespace Tolvo.UI.Scrollers.Draggable;

/// <summary>What a transformable object tells its observers of its touch.</summary>
public enum TransformableTouchStates
{
    TouchStart = 0,
    TouchMove = 1,
    TouchEnd = 2,
    TouchFail = 3,
}
