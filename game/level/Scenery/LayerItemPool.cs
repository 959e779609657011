using System.Collections;
using Tolvo.Content;

namespace SundrelQuest;

/// <summary>The items of one layer by key: those standing in the level and those waiting to be used again.</summary>
public class LayerItemPool
{
    private Transform? m_ItemParentTransform;
    private readonly Dictionary<string, List<LayerItem>> m_ItemsInPool = [];
    private readonly Dictionary<string, List<LayerItem>> m_ItemsInUse = [];

    public List<LayerItem> LayerItemsInUse => [.. m_ItemsInUse.Values.SelectMany(items => items)];

    public List<LayerItem> LayerItemsInPool => [.. m_ItemsInPool.Values.SelectMany(items => items)];

    public virtual void Initialize(Transform parentTransform) => m_ItemParentTransform = parentTransform;

    /// <summary>Appends the renderers of every item, standing or waiting, to a list that the caller reuses.</summary>
    public void GetRenderers(List<Renderer> found)
    {
        GetRenderers(m_ItemsInUse, found);
        GetRenderers(m_ItemsInPool, found);
    }

    /// <summary>Moves every item standing in the level; done each frame of travel, so it gathers no list.</summary>
    public void ShiftItemsInUse(Vector3 offset)
    {
        foreach (var items in m_ItemsInUse.Values)
        {
            foreach (var item in items)
            {
                item.Transform.Position += offset;
            }
        }
    }

    /// <summary>
    /// An item of a random possible key. While the level travels (async with an owner) a free or copied item is
    /// preferred to a load; otherwise a free item of the drawn key, else a fresh load.
    /// </summary>
    public LayerItem? GetLayerItem(Loader? loader, IList<string> possibleKeys, bool async, LayerController? owner)
    {
        if (possibleKeys.Count == 0)
        {
            return null;
        }

        var key = possibleKeys[Rng.Range(0, possibleKeys.Count)];
        var item = TakeFree(key);
        if (item is null && async && owner is not null)
        {
            if (ReuseOrCopy(possibleKeys) is var (reusedKey, reused))
            {
                (key, item) = (reusedKey, reused);
            }
        }

        item ??= Load(key, loader);
        if (item is null)
        {
            return null;
        }

        Add(m_ItemsInUse, key, item);
        item.SceneObject.SetActive(true);
        return item;
    }

    public void ReleaseLayerItem(LayerItem item)
    {
        if (m_ItemsInUse.TryGetValue(item.Name, out var inUse))
        {
            inUse.Remove(item);
        }

        Add(m_ItemsInPool, item.Name, item);
        item.SceneObject.SetActive(false);
    }

    /// <summary>Loads a key's template ahead of need and keeps it waiting in the pool.</summary>
    public IEnumerator LoadLayerItem(string key, Loader loader) =>
        loader.LoadAndAssignAssetAsChildrenAsync(key, m_ItemParentTransform, (_, copy) =>
        {
            if (copy?.GetComponentInChildren<LayerItem>(true) is { } item)
            {
                Add(m_ItemsInPool, item.Name, item);
                item.SceneObject.SetActive(false);
            }
        }, false, false);

    private static void GetRenderers(Dictionary<string, List<LayerItem>> map, List<Renderer> found)
    {
        foreach (var items in map.Values)
        {
            foreach (var item in items)
            {
                if (item.Exists())
                {
                    item.SceneObject.GetComponentsInChildren(found);
                }
            }
        }
    }

    private static void Add(Dictionary<string, List<LayerItem>> map, string key, LayerItem item)
    {
        if (!map.TryGetValue(key, out var items))
        {
            map[key] = items = [];
        }

        if (!items.Contains(item))
        {
            items.Add(item);
        }
    }

    private LayerItem? TakeFree(string key)
    {
        if (m_ItemsInPool.TryGetValue(key, out var free) && free.Count > 0)
        {
            var item = free[0];
            free.RemoveAt(0);
            return item;
        }

        return null;
    }

    private (string Key, LayerItem Item)? ReuseOrCopy(IList<string> possibleKeys)
    {
        bool IsPossible(string key) => possibleKeys.Contains(key);
        if ((PickKey(m_ItemsInPool, IsPossible) ?? PickKey(m_ItemsInPool, _ => true)) is { } freeKey)
        {
            return (freeKey, TakeFree(freeKey)!);
        }

        if ((PickKey(m_ItemsInUse, IsPossible) ?? PickKey(m_ItemsInUse, _ => true)) is { } usedKey)
        {
            var copy = EngineObject.Instantiate(m_ItemsInUse[usedKey][0].SceneObject, m_ItemParentTransform);
            copy.Name = usedKey;
            return copy.GetComponent<LayerItem>() is { } item ? (usedKey, item) : null;
        }

        return null;
    }

    /// <summary>A uniformly random key that passes the test and has at least one item.</summary>
    private static string? PickKey(Dictionary<string, List<LayerItem>> map, Func<string, bool> test)
    {
        var keys = map.Where(pair => pair.Value.Count > 0 && test(pair.Key)).Select(pair => pair.Key).ToList();
        return keys.Count == 0 ? null : keys[Rng.Range(0, keys.Count)];
    }

    /// <summary>
    /// The item of a fresh copy of the key's template, whose parts read now what they would first read in play, such as
    /// the clip a switched-off piece starts with as it shows: a template is loaded while the level is made, behind its
    /// loading screen, and later items are copies of those.
    /// </summary>
    private LayerItem? Load(string key, Loader? loader)
    {
        var copy = loader?.LoadAndAssignAssetAsChildren(key, m_ItemParentTransform, false, true);
        copy?.ReadPartsAhead();
        return copy?.GetComponentInChildren<LayerItem>(true);
    }
}
