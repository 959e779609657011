using Tolvo.Core;

namespace Tolvo.Downloads.Dlc;

/// <summary>Resolves a content key to its path in two steps, so that content moves by editing one table.</summary>
public static class FileManager
{
    private const string Tag = nameof(FileManager);

    /// <summary>The table of path keys to paths; null before <see cref="Load"/>.</summary>
    public static PathsConfiguration? DLCPaths { get; private set; }

    /// <summary>The table of content keys to path keys; null before <see cref="Load"/>.</summary>
    public static StructureConfiguration? DLCStructure { get; private set; }

    /// <summary>Loads both tables afresh.</summary>
    public static void Load()
    {
        DLCPaths = DataAsset.Create<PathsConfiguration>();
        DLCPaths.Load();
        DLCStructure = DataAsset.Create<StructureConfiguration>();
        DLCStructure.Load();
    }

    /// <summary>The path of a content key through both tables; empty, with a warning, when either step has no entry.</summary>
    public static string GetPath(string key)
    {
        var pathKey = "";
        if (DLCStructure?.ContainsKey(key) == true)
        {
            pathKey = DLCStructure[key];
        }
        else
        {
            Detolvo.LogWarningFormat(Tag, "Key {0} not found in DLC Structure!", key);
        }

        if (pathKey.Length == 0)
        {
            return "";
        }

        if (DLCPaths?.ContainsKey(pathKey) == true)
        {
            return DLCPaths[pathKey];
        }

        Detolvo.LogWarningFormat(Tag, "Path Key {0} not found in DLC Paths!", pathKey);
        Detolvo.Log(Tag, "Path Key " + pathKey + " Not found in DLC Paths!");
        return "";
    }
}
