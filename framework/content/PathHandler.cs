using System.Xml;
using System.Xml.Linq;

namespace Tolvo.Content;

/// <summary>Keeps a loader's keys in an XML document of the content.</summary>
public sealed class PathHandler
{
    private const string Folder = "XML/ResourceAssetLoader";

    private string? _currentPath;

    /// <summary>The keys read from or to be written to the document.</summary>
    [Saved] public List<AssetKeyValuePair> AssetPathList { get; set; } = [];

    /// <summary>Sets apart the documents of objects that share a name.</summary>
    [Saved] public string UniqueID { get; set; } = "";

    /// <summary>Takes the keys from the object's document.</summary>
    /// <returns>Null, or why it failed.</returns>
    public string? LoadPaths(SceneObject owner) => Attempt(() =>
    {
        var path = $"{Folder}/{DocumentName(owner)}";
        var asset = Resources.Load<TextAsset>(path) ?? throw new FileNotFoundException($"There is no document at {path}.");
        AssetPathList = [.. XElement.Load(new MemoryStream(asset.Bytes)).Elements("Paths").Elements(nameof(AssetKeyValuePair))
            .Select(pair => new AssetKeyValuePair(
                pair.Attribute("Key")?.Value ?? "", pair.Attribute("AssetPath")?.Value ?? "", pair.Attribute("AssetPrefixPath")?.Value))];
    });

    /// <summary>Writes the object's document, and deletes the one written before under another name.</summary>
    /// <returns>Null, or why it failed.</returns>
    public string? SavePaths(SceneObject owner) => Attempt(() =>
    {
        var path = GeneratePath(owner);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (_currentPath is not null && _currentPath != path)
        {
            File.Delete(_currentPath);
        }

        _currentPath = path;
        using var writer = XmlWriter.Create(path, new XmlWriterSettings { Indent = true, IndentChars = "\t ", NewLineChars = "\r\n" });
        new XElement("PathCollection", new XElement("Paths", AssetPathList.Select(ToXml)), new XElement("UniqueID", UniqueID)).Save(writer);
    });

    /// <summary>The file of the object's document, in the topmost content folder.</summary>
    public string GeneratePath(SceneObject owner) => Path.Combine(Runtime.Options.ContentFolders.Last(), Folder, DocumentName(owner) + ".xml");

    internal static string? Attempt(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception exception) when (exception is XmlException || AtomicFile.IsFileError(exception))
        {
            return exception.Message;
        }
    }

    private static XElement ToXml(AssetKeyValuePair pair) => new(
        nameof(AssetKeyValuePair),
        new XAttribute("Key", pair.Key),
        new XAttribute("AssetPath", pair.AssetPath),
        new XAttribute("AssetPrefixPath", pair.PrefixAssetPath ?? ""));

    private string DocumentName(SceneObject owner) => $"{owner.Name}_{UniqueID}";
}
