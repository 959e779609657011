namespace Tolvo.UI.Scrollers.Draggable;

/// <summary>Makes the copies that take dragged containers' places in a tray, and keeps the containers that are out.</summary>
public class DraggableItemContainerManager : Component
{
    /// <summary>How far in front of its copy a dragged container is lifted.</summary>
    public const float DraggableItemContainerZoffset = 0.01f;

    /// <summary>Raised with each copy put in a tray.</summary>
    public event Action<SceneObject>? ItemCloned;

    /// <summary>The containers that left their tray, until they are destroyed.</summary>
    public List<SceneObject> CurrentDraggableItemContainers { get; } = [];

    /// <summary>The tray whose containers this manages.</summary>
    public ScrollItemController? ScrollController { get; set; }

    /// <summary>Whether the object is a container that left its tray and is kept here.</summary>
    public bool IsManaged(SceneObject? obj) => obj is not null && CurrentDraggableItemContainers.Contains(obj);

    /// <summary>Copies a container into its place in the tray, freeing the source to follow the finger.</summary>
    public virtual SceneObject? Clone(SceneObject? objToClone)
    {
        if (objToClone is null)
        {
            return null;
        }

        var copy = EngineObject.Instantiate(objToClone, Transform);
        copy.Name = objToClone.Name;
        var source = objToClone.GetComponent<ItemContainer>();
        var cloned = copy.GetComponent<ItemContainer>();
        if (source is { ScrollDataItem: { } dataItem } && cloned is not null)
        {
            TakeOver(source, cloned, dataItem, copy);
        }

        copy.Transform.LocalPosition = objToClone.Transform.LocalPosition;
        copy.Transform.LocalScale = objToClone.Transform.LocalScale;
        var local = objToClone.Transform.LocalPosition;
        objToClone.Transform.LocalPosition = local with { Z = local.Z - DraggableItemContainerZoffset };
        if (source is not null && cloned is not null)
        {
            OnClone(source, cloned);
        }

        ScrollController.OrNull()?.UpdateItemContainersList(copy, objToClone);
        if (!CurrentDraggableItemContainers.Contains(objToClone))
        {
            CurrentDraggableItemContainers.Add(objToClone);
        }

        OnItemCloned(copy);
        return copy;
    }

    /// <summary>Destroys one container that is out, or every one when none is named; others are left alone.</summary>
    public void DestroyDraggableItemContainer(SceneObject? obj)
    {
        if (obj is null)
        {
            CurrentDraggableItemContainers.ForEach(Destroy);
            CurrentDraggableItemContainers.Clear();
        }
        else if (CurrentDraggableItemContainers.Remove(obj))
        {
            Destroy(obj);
        }
    }

    /// <summary>Called as a copy takes a container's place; this base does nothing.</summary>
    public virtual void OnClone(ItemContainer oldItemContainer, ItemContainer newItemContainer)
    {
    }

    /// <summary>Raises <see cref="ItemCloned"/> with the copy.</summary>
    public virtual void OnItemCloned(SceneObject item) => ItemCloned?.Invoke(item);

    /// <summary>Destroys every container that is out, and lets go of the tray.</summary>
    protected override void OnDestroy()
    {
        DestroyDraggableItemContainer(null);
        ScrollController = null;
    }

    // The copy shows the item from now on, so the item's displayed object is the copy's.
    private static void TakeOver(ItemContainer source, ItemContainer cloned, ScrollDataItem dataItem, SceneObject copy)
    {
        var shown = source.Item is { } item ? copy.Transform.Find(item.Name)?.SceneObject : null;
        dataItem.ToBeDisplayed = shown;
        (cloned.ItemID, cloned.IsVertical, cloned.AssignedCamera) = (source.ItemID, source.IsVertical, source.AssignedCamera);
        (cloned.SfxTouchBegin, cloned.SfxTouchEnded, cloned.SfxTap) = (source.SfxTouchBegin, source.SfxTouchEnded, source.SfxTap);
        cloned.TouchPriority = source.TouchPriority;
        cloned.DetectButtons = source.DetectButtons;
        cloned.ScrollController = source.ScrollController;
        cloned.ScrollDataItem = dataItem;
        cloned.Item = shown;
        (cloned.FeedbackPositionOffset, cloned.FeedbackScaleOffset) = (source.FeedbackPositionOffset, source.FeedbackScaleOffset);
        if (source.ScrollController is DraggableScrollItemController controller)
        {
            cloned.HandleMultipleTouch = controller.HandleMultipleTouches;
        }

        if (source is DraggableItemContainer from && cloned is DraggableItemContainer to)
        {
            to.ItemContainersManager = from.ItemContainersManager;
            (to.DragDeltaTolerance, to.AutoDestroy, to.HandleTouchesOutOfBounds) = (from.DragDeltaTolerance, from.AutoDestroy, from.HandleTouchesOutOfBounds);
        }
    }
}
