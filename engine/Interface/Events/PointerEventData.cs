namespace Tolvo.Engine;

/// <summary>One pointer, a finger or the mouse, as the event system follows it from landing to lifting.</summary>
public sealed class PointerEventData(EventSystem? eventSystem) : BaseEventData(eventSystem)
{
    /// <summary>A finger's id, or -1 for the mouse.</summary>
    public int PointerId { get; init; }

    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>How far the pointer moved since the last frame, in screen pixels.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer came down, in screen pixels from the bottom left.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Whatever graphic the pointer is over.</summary>
    public SceneObject? PointerCurrentRaycast { get; set; }

    /// <summary>The object that last heard the pointer enter.</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that took the press, and will hear the release.</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object under the pointer when it pressed, whether or not anything took the press.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The object that hears the drag, if the press landed on one that takes drags.</summary>
    public SceneObject? PointerDrag { get; set; }

    /// <summary>Whether the pointer has moved past the drag threshold since it came down.</summary>
    public bool IsDragging { get; set; }

    /// <summary>Whether lifting now would tap the pressed object; a drag taken by another object ends it.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>How many presses in a row have landed on the same object, counting this one.</summary>
    public int ClickCount { get; set; }

    /// <summary>Notches of the wheel in this frame.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The objects the pointer is over, from the one hit up to the root.</summary>
    public List<SceneObject> Hovered { get; } = [];

    /// <summary>The camera through which the pressed object is seen; none for a screen overlay.</summary>
    public Camera? PressEventCamera { get; set; }

    /// <summary>Whether the pointer moved in this frame.</summary>
    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}
