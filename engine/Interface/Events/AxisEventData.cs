namespace Tolvo.Engine;

/// <summary>A navigation step sent to the selected object.</summary>
public sealed class AxisEventData(EventSystem? eventSystem, MoveDirection direction) : BaseEventData(eventSystem)
{
    public MoveDirection MoveDirection { get; } = direction;
}
