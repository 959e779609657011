namespace Tolvo.Initialization;

/// <summary>Helps modules make the objects that they need for the whole run.</summary>
public static class InitializerUtility
{
    /// <summary>Keeps scene objects, and the objects of components, alive. Assets outlive scenes anyway.</summary>
    public static void KeepAcrossSceneLoads(params EngineObject?[]? objects)
    {
        foreach (var target in objects?.Where(Existence.Exists) ?? [])
        {
            (target as SceneObject ?? (target as Component)?.SceneObject)?.KeepAcrossScenes();
        }
    }

    /// <summary>Copies of the objects that exist; the missing ones are skipped.</summary>
    public static T[] Instantiate<T>(IEnumerable<T?>? targets) where T : EngineObject =>
        [.. targets?.Where(Existence.Exists).Select(target => EngineObject.Instantiate(target!)) ?? []];

    /// <summary>A copy of the resource at the path, or null when there is none.</summary>
    public static T? CreateResourceInstance<T>(string? path) where T : EngineObject =>
        !string.IsNullOrEmpty(path) && Resources.Load<T>(path) is { } asset ? EngineObject.Instantiate(asset) : null;
}
