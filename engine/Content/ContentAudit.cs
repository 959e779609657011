namespace Tolvo.Engine;

/// <summary>
/// Loads every template, data asset, scene and imported asset of the content, without bringing any to life, and asks what
/// they hold for what they name that is missing.
/// </summary>
public static class ContentAudit
{
    private const string SceneFolder = "Scenes/";

    /// <summary>The mistakes, each once, in order of file and line.</summary>
    public static List<ContentException> Run()
    {
        List<ContentException> problems = [];
        Dictionary<string, HashSet<string>> keys = [];
        foreach (var path in ContentIndex.PathsUnder("").ToArray())
        {
            foreach (var found in Load(path, problems))
            {
                problems.AddRange(Inspect(found, keys));
            }
        }

        return [.. problems.DistinctBy(problem => problem.Message).OrderBy(problem => problem.Line.File ?? "", StringComparer.Ordinal)
            .ThenBy(problem => problem.Line.Line)];
    }

    private static List<EngineObject> Load(string path, List<ContentException> problems)
    {
        List<EngineObject> loaded = [];
        void Try(Func<IEnumerable<EngineObject?>> load)
        {
            try
            {
                loaded.AddRange(load().OfType<EngineObject>());
            }
            catch (ContentException problem)
            {
                problems.Add(problem);
            }
        }

        if (ContentIndex.FilesAt(path).Any(file => file.Extension == ContentIndex.SceneExtension))
        {
            Try(() => Scenes.Read(path.StartsWith(SceneFolder, StringComparison.OrdinalIgnoreCase) ? path[SceneFolder.Length..] : path));
        }

        Try(() => [Resources.Find(path, typeof(EngineObject))]);
        if (ContentIndex.FindDocument(path) is not null)
        {
            Try(() => [Resources.Find(path, typeof(SceneObject)) ?? Resources.Find(path, typeof(DataAsset))]);
        }

        return loaded;
    }

    /// <summary>What an asset, or each component of a template, says is missing, and the keys it names that are not known.</summary>
    private static IEnumerable<ContentException> Inspect(EngineObject found, Dictionary<string, HashSet<string>> keys)
    {
        EngineObject[] parts = found is SceneObject root ? [.. root.GetComponentsInChildren<Component>(includeInactive: true)] : [found];
        foreach (var part in parts)
        {
            foreach (var problem in (part as IContentChecked)?.FindProblems() ?? [])
            {
                yield return problem;
            }

            foreach (var problem in ContentKeys.Problems(part, part.Source, keys))
            {
                yield return problem;
            }
        }
    }
}
