using Tolvo.Core;

namespace Tolvo.UI.Scrollers;

/// <summary>The application's say over items dragged out of a scroller: what a dropped item becomes, and which may be dragged.</summary>
public class ScrollItemAssetManager : SingletonComponent<ScrollItemAssetManager>
{
    /// <summary>Clears the flag to keep an item in its scroller.</summary>
    public delegate void IsUnlockedDelegate(string? itemID, ref bool isUnlocked);

    /// <summary>Gives the object a dropped item becomes.</summary>
    public delegate void OnLoadDropItemDelegate(string? itemID, ref SceneObject? dropItem);

    /// <summary>Asked whether an item may be dragged; a handler clears the flag to keep it in its scroller.</summary>
    public event IsUnlockedDelegate? OnIsUnlocked;

    /// <summary>Asked for the object a dropped item becomes, when the default loading is off.</summary>
    public event OnLoadDropItemDelegate? OnLoadedDropItem;

    /// <summary>The resource folder of the templates of dropped items, by item id.</summary>
    [Saved] public string TemplatePath { get; set; } = "";

    /// <summary>Whether dropped items come from the templates under <see cref="TemplatePath"/>, not from a listener.</summary>
    [Saved] public bool UseDefaultLoadDropItem { get; set; } = true;

    /// <summary>A new object for the dropped item, from its template or the listener; null when there is none.</summary>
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
