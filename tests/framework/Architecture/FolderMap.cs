namespace Tolvo.Tests.Architecture;

/// <summary>
/// The namespaces that the framework's folders tell, as docs/modules.md writes them: a folder in its table tells the
/// namespace written beside it, and any other the namespace of its parent followed by its own name.
/// </summary>
internal sealed class FolderMap
{
    private readonly Dictionary<string, string> _rows = new(StringComparer.Ordinal);

    /// <summary>The table of the checkout's docs/modules.md.</summary>
    public static FolderMap Read()
    {
        var map = new FolderMap();
        foreach (var row in ModuleMap.Rows())
        {
            if (row is [var folder, var told, _] && folder.StartsWith("`framework", StringComparison.Ordinal))
            {
                map._rows[folder.Trim('`')] = told.StartsWith('`') ? told.Trim('`') : "";
            }
        }

        return map;
    }

    /// <summary>The namespace of the files in a folder, given by its path from the checkout.</summary>
    public string NamespaceOf(string folder)
    {
        if (_rows.TryGetValue(folder, out var told))
        {
            return told;
        }

        var cut = folder.LastIndexOf('/');
        if (cut < 0)
        {
            return $"(no row of the table holds {folder})";
        }

        var parent = NamespaceOf(folder[..cut]);
        return parent.Length == 0 ? folder[(cut + 1)..] : $"{parent}.{folder[(cut + 1)..]}";
    }
}
