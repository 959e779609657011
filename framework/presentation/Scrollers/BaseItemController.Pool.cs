using Tolvo.TouchInput;

namespace Tolvo.UI.Scrollers;

/// <summary>The pool of containers: made under the containers' parent, grown and shrunk to the number the items need.</summary>
public partial class BaseItemController
{
    /// <summary>Destroys the containers there are and makes the pool afresh, <see cref="NbItemContainer"/> of them.</summary>
    public virtual void CreateItemContainers()
    {
        foreach (var container in ItemContainers)
        {
            Destroy(container);
        }

        ItemContainers.Clear();
        NbItemContainer = Math.Max(NbItemContainer, 0);
        for (var i = 0; i < NbItemContainer; i++)
        {
            CreateItemContainer("ItemContainer" + i);
        }

        SetLayerMask();
    }

    /// <summary>Makes one container of the pool under the containers' parent, with the controller's move threshold.</summary>
    public virtual ItemContainer CreateItemContainer(string itemContainerName)
    {
        var container = AddItemContainer<ItemContainer>(itemContainerName, ItemContainersParent.Transform);
        container.MoveThreshold = MoveThreshold;
        return container;
    }

    /// <summary>Fits the pool to the data: never more containers than items, nor more than the pool may hold.</summary>
    public virtual void AdjustNbItemContainer(int newNbItemContainerAmount)
    {
        if (_scrollData is null)
        {
            return;
        }

        if (DataCount < ItemContainers.Count)
        {
            ReduceContainerSize(DataCount);
            return;
        }

        var most = Math.Min(DataCount, NbItemContainer);
        if (ItemContainers.Count < most)
        {
            IncreaseContainerSize(most);
            return;
        }

        if (newNbItemContainerAmount >= 0)
        {
            AdjustContainerSize(newNbItemContainerAmount);
            NbItemContainer = newNbItemContainerAmount;
        }
    }

    /// <summary>Grows or shrinks the pool to that many containers.</summary>
    public virtual void AdjustContainerSize(int newNbItemContainerAmount)
    {
        if (newNbItemContainerAmount < ItemContainers.Count)
        {
            ReduceContainerSize(newNbItemContainerAmount);
        }
        else if (newNbItemContainerAmount > ItemContainers.Count)
        {
            IncreaseContainerSize(newNbItemContainerAmount);
        }
    }

    /// <summary>Empties and destroys the containers beyond that many, the last first.</summary>
    public virtual void ReduceContainerSize(int newNbItemContainerAmount)
    {
        for (var i = ItemContainers.Count - 1; i >= Math.Max(newNbItemContainerAmount, 0); i--)
        {
            RemoveScrollDataItem(ItemContainers[i].GetComponent<ItemContainer>());
            Destroy(ItemContainers[i]);
            ItemContainers.RemoveAt(i);
        }
    }

    /// <summary>Makes containers until the pool holds that many.</summary>
    public virtual void IncreaseContainerSize(int newNbItemContainerAmount)
    {
        for (var i = ItemContainers.Count; i < newNbItemContainerAmount; i++)
        {
            CreateItemContainer("ItemContainer" + i);
        }

        SetLayerMask();
    }

    /// <summary>A new container of the pool under that parent, set up from this controller, with its box collider.</summary>
    protected T AddItemContainer<T>(string itemContainerName, Transform parent)
        where T : ItemContainer
    {
        var owner = new SceneObject(itemContainerName);
        var container = owner.AddComponent<T>();
        container.IsVertical = IsVertical;
        container.ScrollController = this;
        container.TouchPriority = TouchPriority;
        container.HandleMultipleTouch = HandleMultipleTouch;
        PlaceUnder(owner.Transform, parent);
        owner.AddComponent<BoxCollider>();
        ItemContainers.Add(owner);
        return container;
    }

    private static void PlaceUnder(Transform child, Transform parent)
    {
        child.SetParent(parent, false);
        (child.LocalPosition, child.LocalRotation, child.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }
}
