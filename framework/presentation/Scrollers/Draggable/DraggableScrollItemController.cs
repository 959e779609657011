namespace Tolvo.UI.Scrollers.Draggable;

/// <summary>A tray whose items a finger can pull out across its axis.</summary>
public class DraggableScrollItemController : ScrollItemController
{
    /// <summary>How far across the tray, in world units, a finger must move to pull an item out.</summary>
    [Saved] public Vector2 ItemDragDeltaTolerance { get; set; } = new(30f, 30f);

    /// <summary>The manager that copies containers into the tray and keeps those that are out.</summary>
    [Saved] public DraggableItemContainerManager? ItemContainersManager { get; set; }

    /// <summary>Whether the pool's containers can be pulled out; otherwise they are plain ones.</summary>
    [Saved] public bool ItemContainerIsDraggable { get; set; } = true;

    /// <summary>Whether a container out of the tray is destroyed when the finger lets go.</summary>
    [Saved] public bool AutoDestroyDraggableItemContainer { get; set; } = true;

    /// <summary>Whether containers take touches outside the tray's clipping range.</summary>
    [Saved] public bool HandleTouchesOutOfBounds { get; set; } = true;

    /// <summary>Same as <see cref="BaseItemController.HandleMultipleTouch"/>.</summary>
    public bool HandleMultipleTouches => HandleMultipleTouch;

    /// <summary>Introduces itself to its manager, then sets up as any tray does.</summary>
    public override void Initialize(bool force)
    {
        if (force || !IsInitialized)
        {
            ItemContainersManager.OrNull()?.ScrollController = this;
        }

        base.Initialize(force);
    }

    /// <summary>Makes a container that can be pulled out, under the manager; a plain one when dragging is off.</summary>
    public override ItemContainer CreateItemContainer(string itemContainerName)
    {
        if (!ItemContainerIsDraggable)
        {
            return base.CreateItemContainer(itemContainerName);
        }

        var container = AddItemContainer<DraggableItemContainer>(
            itemContainerName, ItemContainersManager.Exists() ? ItemContainersManager.Transform : Transform);
        container.DragDeltaTolerance = ItemDragDeltaTolerance;
        container.ItemContainersManager = ItemContainersManager;
        container.AutoDestroy = AutoDestroyDraggableItemContainer;
        container.HandleTouchesOutOfBounds = HandleTouchesOutOfBounds;
        return container;
    }

    /// <summary>Lets go of its manager.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        ItemContainersManager = null;
    }
}
