using Tolvo.Core;
using Tolvo.TouchInput;

namespace Tolvo.UI.Scrollers.Draggable;

/// <summary>What an item dropped out of a tray becomes: the object loaded for it, touchable and movable by fingers.</summary>
public class DroppedItem : Component
{
    /// <summary>Where the loaded object stands among touch handlers.</summary>
    [Saved] public TouchPriority TouchPriority { get; set; } = TouchPriority.High;

    /// <summary>The sound played when a finger takes the object; none for silence.</summary>
    [Saved] public AudioClip? SfxTouchBegin { get; set; }

    /// <summary>The sound played when the finger lets go; none for silence.</summary>
    [Saved] public AudioClip? SfxTouchEnd { get; set; }

    /// <summary>The id of the item loaded, or being loaded.</summary>
    public string? ItemId { get; set; }

    /// <summary>What a subclass would load with the item; none here.</summary>
    public virtual object? GetParameters() => null;

    /// <summary>Loads the item's object and, once it is there, the parameters for it.</summary>
    public void LoadDropItem(string? itemId, object? parameters)
    {
        if (LoadDropItem(itemId))
        {
            LoadParameters(parameters);
        }
    }

    /// <summary>Loads the item's object and makes it movable; false, destroying this, when there is none.</summary>
    public bool LoadDropItem(string? itemId)
    {
        ItemId = itemId;
        if (ScrollItemAssetManager.Instance is not { } assets)
        {
            Detolvo.LogError("A ScrollItemAssetManager must be present as a scene object in the project to support the ScrollItemController.");
            return false;
        }

        return InitializeLoadedItem(assets.LoadDropItem(itemId), itemId);
    }

    /// <summary>Takes the loaded object as a child, with a copy of its collider, and makes it movable by fingers.</summary>
    public virtual bool InitializeLoadedItem(SceneObject? loadedItem, string? itemId)
    {
        if (itemId is not null)
        {
            ItemId = itemId;
        }

        if (loadedItem is null)
        {
            Destroy(SceneObject);
            return false;
        }

        InitCollider(loadedItem);
        loadedItem.Transform.SetParent(Transform, false);
        loadedItem.Transform.LocalPosition = Vector3.Zero;
        var transformable = GetComponentInChildren<TransformableController>() ?? SceneObject.AddComponent<TransformableController>();
        (transformable.SfxTouchBegin, transformable.SfxTouchEnd, transformable.TouchPriority) = (SfxTouchBegin, SfxTouchEnd, TouchPriority);
        transformable.UpdateTouchHandlerProperties();
        return true;
    }

    /// <summary>Applies what goes with the item to the loaded object; this base does nothing.</summary>
    public virtual void LoadParameters(object? parameters)
    {
    }

    private void InitCollider(SceneObject loaded)
    {
        var scale = loaded.Transform.LocalScale;
        if (loaded.GetComponentInChildren<PolygonCollider2D>() is { } polygon)
        {
            var copy = SceneObject.AddComponent<PolygonCollider2D>();
            (copy.Points, copy.Offset) = ([.. polygon.Points], polygon.Offset);
        }
        else if (loaded.GetComponentInChildren<Collider2D>() is { } flat)
        {
            var box = SceneObject.AddComponent<BoxCollider2D>();
            box.Size = flat is BoxCollider2D childBox ? childBox.Size * new Vector2(scale.X, scale.Y) : flat.Bounds.Size.XY;
            box.Offset = flat.Offset;
        }
        else if (loaded.GetComponentInChildren<Collider>() is { } solid)
        {
            var box = SceneObject.AddComponent<BoxCollider>();
            if (solid is BoxCollider childBox)
            {
                (box.Size, box.Center) = (childBox.Size * scale, childBox.Center);
            }
            else
            {
                box.Size = solid.Bounds.Size;
            }
        }
        else
        {
            Detolvo.LogError("DroppedItem has no Collider !");
        }
    }
}
