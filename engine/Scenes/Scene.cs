namespace Tolvo.Engine;

/// <summary>One loaded copy of a scene. Two of the same name may be loaded at once, so keep the handle.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>The place of the scene in <see cref="Scenes.BuildOrder"/>; -1 for one that is known by name only.</summary>
    public int BuildIndex => Array.IndexOf(Scenes.BuildOrder, Name);

    public bool IsLoaded { get; internal set; }

    /// <summary>The objects without a parent, in order.</summary>
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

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
