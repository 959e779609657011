namespace Tolvo.Engine;

/// <summary>A navigation step sent to the selected object.</summary>
public sealed class AxisEventData(EventSystem? eventSystem, MoveDirection direction) : BaseEventData(eventSystem)
{
    /// <summary>The way the arrow key moves the selection.</summary>
    public MoveDirection MoveDirection { get; } = direction;
}
