namespace Tolvo.UI.Scrollers.Draggable;

/// <summary>A tray whose items a finger can pull out across its axis.</summary>
public class DraggableScrollItemController : ScrollItemController
{
    /// <summary>How far across the tray, in world units, a finger must move to pull an item out.</summary>
    [Saved] public Vector2 ItemDragDeltaTolerance { get; set; } = new(30f, 30f);

    [Saved] public DraggableItemContainerManager? ItemContainersManager { get; set; }

    [Saved] public bool ItemContainerIsDraggable { get; set; } = true;

    [Saved] public bool AutoDestroyDraggableItemContainer { get; set; } = true;

    [Saved] public bool HandleTouchesOutOfBounds { get; set; } = true;

    public bool HandleMultipleTouches => HandleMultipleTouch;

    public override void Initialize(bool force)
    {
        if (force || !IsInitialized)
        {
            ItemContainersManager.OrNull()?.ScrollController = this;
        }

        base.Initialize(force);
    }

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

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ItemContainersManager = null;
    }
}
