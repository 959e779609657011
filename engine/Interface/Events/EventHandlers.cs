namespace Tolvo.Engine;

// The interfaces by which components hear the event system, one for each event.

/// <summary>A component that hears some event of the event system.</summary>
public interface IEventSystemHandler;

/// <summary>Hears the pointer come over the object.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    /// <summary>Called when the pointer comes over the object or one below it.</summary>
    void OnPointerEnter(PointerEventData eventData);
}

/// <summary>Hears the pointer leave the object.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    /// <summary>Called when the pointer leaves the object and everything below it.</summary>
    void OnPointerExit(PointerEventData eventData);
}

/// <summary>Hears a press on the object.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>Called when a finger or the mouse button comes down on the object.</summary>
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Hears the end of a press that began on the object.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>Called when the finger or button that pressed the object lifts, wherever it is.</summary>
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Hears a tap on the object.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>Called when a press lifts over the object it began on.</summary>
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Hears the start of a drag from the object.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>Called once when a press on the object has moved far enough to be a drag.</summary>
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>Hears a drag from the object move.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>Called each frame that a drag from the object moves.</summary>
    void OnDrag(PointerEventData eventData);
}

/// <summary>Hears the end of a drag from the object.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>Called when the finger or button of a drag from the object lifts.</summary>
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>Hears the mouse wheel over the object.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    /// <summary>Called when the wheel turns over the object, with the notches in the event's scroll delta.</summary>
    void OnScroll(PointerEventData eventData);
}

/// <summary>Hears the object being selected.</summary>
public interface ISelectHandler : IEventSystemHandler
{
    /// <summary>Called when the object becomes the event system's selection.</summary>
    void OnSelect(BaseEventData eventData);
}

/// <summary>Hears the object losing the selection.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    /// <summary>Called when another object, or none, becomes the selection.</summary>
    void OnDeselect(BaseEventData eventData);
}

/// <summary>Hears the selected object being submitted.</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    /// <summary>Called when Enter is pressed while the object is selected.</summary>
    void OnSubmit(BaseEventData eventData);
}

/// <summary>Hears an arrow key while the object is selected.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    /// <summary>Called when an arrow key is pressed while the object is selected.</summary>
    void OnMove(AxisEventData eventData);
}
