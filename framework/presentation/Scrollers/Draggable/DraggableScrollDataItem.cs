namespace Tolvo.UI.Scrollers.Draggable;

/// <summary>An item that a finger may pull out of its tray.</summary>
public class DraggableScrollDataItem : ScrollDataItem
{
    /// <summary>Whether a finger may pull the item out.</summary>
    [Saved] public bool IsDraggable { get; set; } = true;
}
