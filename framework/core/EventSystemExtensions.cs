namespace Tolvo.Core;

/// <summary>Pointer gestures sent in code.</summary>
public static class EventSystemExtensions
{
    /// <summary>Drags the object as a pointer would: begin, drag and end, each to the object through the usual dispatch.</summary>
    public static void SimulateDragAndDrop(this EventSystem self, SceneObject sceneObject)
    {
        var data = new PointerEventData(Arguments.Existing(self)) { PointerDrag = Arguments.Existing(sceneObject) };
        ExecuteEvents.Execute<IBeginDragHandler>(sceneObject, data, ExecuteEvents.BeginDrag);
        ExecuteEvents.Execute<IDragHandler>(sceneObject, data, ExecuteEvents.Drag);
        ExecuteEvents.Execute<IEndDragHandler>(sceneObject, data, ExecuteEvents.EndDrag);
    }
}
