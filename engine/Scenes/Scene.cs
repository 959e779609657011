namespace Tolvo.Engine;

/// <summary>One loaded copy of a scene. Two of the same name may be loaded at once, so keep the handle.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    /// <summary>The scene's name, its path under the content's "Scenes" folder.</summary>
    public string Name { get; }

    /// <summary>The place of the scene in <see cref="Scenes.BuildOrder"/>; -1 for one that is known by name only.</summary>
    public int BuildIndex => Array.IndexOf(Scenes.BuildOrder, Name);

    /// <summary>Whether the scene is loaded; false once it has been unloaded, or replaced by a single load.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The objects without a parent, in order.</summary>
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>The scene's name.</summary>
    public override string ToString() => Name;

    internal void DestroyRoots()
    {
        // Destruction hooks may move or make roots; the one pass keeps a hook that always makes one from hanging us.
        foreach (var root in RootList.ToArray())
        {
            if (RootList.Contains(root))
            {
                EngineObject.DestroyNow(root);
            }
        }
    }
}
