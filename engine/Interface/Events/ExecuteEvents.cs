namespace Tolvo.Engine;

/// <summary>Sends an event to the live components of an object that hear it, or finds the nearest object above that does.</summary>
public static class ExecuteEvents
{
    /// <summary>Sends to every live handler on the object; false when there is none.</summary>
    public static bool Execute<T>(SceneObject? target, BaseEventData data, Action<T, BaseEventData> send) where T : class, IEventSystemHandler
    {
        if (target is null || target.IsDestroyed)
        {
            return false;
        }

        var handled = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component is T handler && component.IsLive)
            {
                handled = true;
                Guarded.Run(component, (handler, data, send), static (_, call) => call.send(call.handler, call.data));
            }
        }

        return handled;
    }

    /// <summary>Sends to the nearest object at or above the target that hears the event, and gives it.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? target, BaseEventData data, Action<T, BaseEventData> send)
        where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(target);
        Execute(handler, data, send);
        return handler;
    }

    /// <summary>The nearest object at or above the target with a live component that hears the event.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? target) where T : class, IEventSystemHandler
    {
        for (var at = target is { IsDestroyed: false } ? target.Transform : null; at is not null; at = at.Parent)
        {
            if (at.SceneObject.Components.Any(static component => component is T && component.IsLive))
            {
                return at.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Tells a handler that the pointer came over it.</summary>
    public static void PointerEnter(IPointerEnterHandler handler, BaseEventData data) => handler.OnPointerEnter((PointerEventData)data);

    /// <summary>Tells a handler that the pointer left it.</summary>
    public static void PointerExit(IPointerExitHandler handler, BaseEventData data) => handler.OnPointerExit((PointerEventData)data);

    /// <summary>Tells a handler of a press on it.</summary>
    public static void PointerDown(IPointerDownHandler handler, BaseEventData data) => handler.OnPointerDown((PointerEventData)data);

    /// <summary>Tells a handler that its press ended.</summary>
    public static void PointerUp(IPointerUpHandler handler, BaseEventData data) => handler.OnPointerUp((PointerEventData)data);

    /// <summary>Tells a handler of a tap on it.</summary>
    public static void PointerClick(IPointerClickHandler handler, BaseEventData data) => handler.OnPointerClick((PointerEventData)data);

    /// <summary>Tells a handler that a drag from it began.</summary>
    public static void BeginDrag(IBeginDragHandler handler, BaseEventData data) => handler.OnBeginDrag((PointerEventData)data);

    /// <summary>Tells a handler that its drag moved.</summary>
    public static void Drag(IDragHandler handler, BaseEventData data) => handler.OnDrag((PointerEventData)data);

    /// <summary>Tells a handler that its drag ended.</summary>
    public static void EndDrag(IEndDragHandler handler, BaseEventData data) => handler.OnEndDrag((PointerEventData)data);

    /// <summary>Tells a handler that the wheel turned over it.</summary>
    public static void Scroll(IScrollHandler handler, BaseEventData data) => handler.OnScroll((PointerEventData)data);

    /// <summary>Tells a handler that it was selected.</summary>
    public static void Select(ISelectHandler handler, BaseEventData data) => handler.OnSelect(data);

    /// <summary>Tells a handler that it lost the selection.</summary>
    public static void Deselect(IDeselectHandler handler, BaseEventData data) => handler.OnDeselect(data);

    /// <summary>Tells a handler that it was submitted.</summary>
    public static void Submit(ISubmitHandler handler, BaseEventData data) => handler.OnSubmit(data);

    /// <summary>Tells a handler of a navigation step.</summary>
    public static void Move(IMoveHandler handler, BaseEventData data) => handler.OnMove((AxisEventData)data);
}
