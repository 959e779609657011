using Tolvo.Core;

namespace Tolvo.UI.Scrollers;

/// <summary>The application's say over items dragged out of a scroller: what a dropped item becomes, and which may be dragged.</summary>
public class ScrollItemAssetManager : SingletonComponent<ScrollItemAssetManager>
{
    /// <summary>Clears the flag to keep an item in its scroller.</summary>
    public delegate void IsUnlockedDelegate(string? itemID, ref bool isUnlocked);

    /// <summary>Gives the object a dropped item becomes.</summary>
    public delegate void OnLoadDropItemDelegate(string? itemID, ref SceneObject? dropItem);

    public event IsUnlockedDelegate? OnIsUnlocked;

    public event OnLoadDropItemDelegate? OnLoadedDropItem;

    /// <summary>The resource folder of the templates of dropped items, by item id.</summary>
    [Saved] public string TemplatePath { get; set; } = "";

    [Saved] public bool UseDefaultLoadDropItem { get; set; } = true;

    public virtual SceneObject? LoadDropItem(string? itemId)
    {
        if (!UseDefaultLoadDropItem)
        {
            SceneObject? dropItem = null;
            OnLoadedDropItem?.Invoke(itemId, ref dropItem);
            return dropItem;
        }

        return TemplatePath.Length > 0 && Resources.Load<SceneObject>(TemplatePath + "/" + itemId) is { } template
            ? EngineObject.Instantiate(template)
            : null;
    }

    /// <summary>Every item may be dragged unless a listener says otherwise.</summary>
    public virtual bool IsUnlocked(string? itemId)
    {
        var isUnlocked = true;
        if (OnIsUnlocked is { } listeners)
        {
            foreach (var listener in listeners.GetInvocationList().Cast<IsUnlockedDelegate>())
            {
                listener(itemId, ref isUnlocked);
            }
        }

        return isUnlocked;
    }
}
