namespace Tolvo.Engine;

/// <summary>The known set of content paths. Resources are looked up here, so no path can reach another file.</summary>
public static class ContentIndex
{
    /// <summary>The ending of a template or data asset's own file.</summary>
    public const string DocumentExtension = ".yaml";
    /// <summary>The ending of a scene's file.</summary>
    public const string SceneExtension = ".scene.yaml";
    /// <summary>The ending of a file that holds several templates or data assets, each under its key.</summary>
    public const string PackExtension = ".pack.yaml";

    /// <summary>A pack whose entries are all clips, without saying so.</summary>
    public const string ClipsExtension = ".clips.yaml";

    private static readonly Dictionary<string, List<ContentFile>> FilesByPath = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, ContentMap> PackEntries = new(StringComparer.OrdinalIgnoreCase);
    private static readonly List<ContentFile> UnreadPacks = [];

    /// <summary>Every file under the roots, sources of built assets too.</summary>
    public static IEnumerable<ContentFile> Files => FilesByPath.Values.SelectMany(files => files);

    /// <summary>Adds a file, which hides an earlier one of the same path and extension.</summary>
    public static void Add(string root, string fullPath) => Add(Describe(root, fullPath));

    private static void Add(ContentFile file)
    {
        if (!FilesByPath.TryGetValue(file.ResourcePath, out var namesakes))
        {
            FilesByPath[file.ResourcePath] = namesakes = [];
        }

        namesakes.RemoveAll(other => other.Extension == file.Extension);
        namesakes.Insert(0, file);
        if (file.Extension is PackExtension or ClipsExtension)
        {
            UnreadPacks.Add(file);
        }
    }

    /// <summary>The files of that resource path, whatever their extension. Case does not matter.</summary>
    public static IReadOnlyList<ContentFile> FilesAt(string path) => FilesByPath.GetValueOrDefault(path) ?? [];

    /// <summary>The YAML of the template or data asset at that path, from its own file or from a pack.</summary>
    public static ContentMap? FindDocument(string path)
    {
        if (FilesAt(path).FirstOrDefault(file => file.Extension == DocumentExtension) is { } own)
        {
            return ContentParser.Parse(own).AsMap();
        }

        ReadPacks(folder => path.StartsWith(folder, StringComparison.OrdinalIgnoreCase));
        return PackEntries.GetValueOrDefault(path);
    }

    /// <summary>The resource paths at or below a folder, in order; all of them for an empty one.</summary>
    public static IEnumerable<string> PathsUnder(string folder)
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        ReadPacks(packFolder => IsUnder(packFolder, prefix) || IsUnder(prefix, packFolder));
        return Files.Where(file => file.Extension is not (PackExtension or ClipsExtension)).Select(file => file.ResourcePath)
            .Concat(PackEntries.Keys).Where(path => IsUnder(path + "/", prefix)).Distinct().Order(StringComparer.Ordinal);

        static bool IsUnder(string path, string start) => path.StartsWith(start, StringComparison.OrdinalIgnoreCase);
    }

    internal static ContentFile Describe(string root, string fullPath)
    {
        var relative = Path.GetRelativePath(root, fullPath).Replace('\\', '/');
        var extension = ExtensionOf(relative);
        return new ContentFile(fullPath, relative[..^extension.Length], extension);
    }

    internal static void Open(IEnumerable<string> roots)
    {
        foreach (var root in roots.Where(Directory.Exists))
        {
            foreach (var file in ContentListing.Of(root).Files)
            {
                Add(file);
            }
        }
    }

    /// <summary>YAML files say their kind in a second extension; plain ".yaml" is a template or data asset.</summary>
    private static string ExtensionOf(string path) => Path.GetExtension(path) is var last && last == DocumentExtension
        ? Path.GetExtension(path[..^last.Length]) + last
        : last;

    private static string FolderOf(ContentFile file) => file.ResourcePath[..^file.Name.Length];

    private static void ReadPacks(Func<string, bool> wantsFolder)
    {
        foreach (var pack in UnreadPacks.FindAll(pack => wantsFolder(FolderOf(pack))))
        {
            UnreadPacks.Remove(pack);
            foreach (var (key, value) in ContentParser.Parse(pack).AsMap().Entries)
            {
                var path = FolderOf(pack) + key.Text;
                if (PackEntries.TryGetValue(path, out var earlier) && Path.GetDirectoryName(earlier.Source.File) == Path.GetDirectoryName(pack.FullPath))
                {
                    throw key.Error($"'{path}' is already defined at {earlier.Source}.");
                }

                PackEntries[path] = pack.Extension == ClipsExtension
                    ? ContentMap.Of(key.Source, ("type", new ContentScalar(key.Source, nameof(Clip)))).OverlaidWith(value.AsMap())
                    : value.AsMap();
            }
        }
    }
}
