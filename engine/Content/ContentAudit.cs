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
        foreach (var path in ContentIndex.PathsUnder("").ToArray())
        {
            foreach (var found in Load(path, problems))
            {
                problems.AddRange(Inspect(found));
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

    private static IEnumerable<ContentException> Inspect(EngineObject found) => found switch
    {
        SceneObject root => root.GetComponentsInChildren<Component>(includeInactive: true).OfType<IContentChecked>()
            .SelectMany(checkedOne => checkedOne.FindProblems()),
        IContentChecked checkedOne => checkedOne.FindProblems(),
        _ => [],
    };
}
