using Tolvo.Content;

namespace SundrelQuest;

/// <summary>Scenery that decides what may follow it, through a loader of its own.</summary>
public class DependencyLayerItem : LayerItem
{
    [Saved] public Loader? Loader { get; set; }

    public List<string> GetNextItemKeys() =>
        Loader is null ? [] : [.. Loader.AssetPathList.Select(pair => pair.Key).Where(key => !string.IsNullOrEmpty(key)).Distinct()];
}
