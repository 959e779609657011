using System.Text.RegularExpressions;

namespace Tolvo.Tests.Architecture;

/// <summary>
/// The framework's modules as docs/modules.md writes them: which namespaces make up each module, and which other modules
/// each may use.
/// </summary>
internal sealed partial class ModuleMap
{
    private readonly List<(string Prefix, string Module)> _namespaces = [];
    private readonly HashSet<(string From, string To)> _uses = [];

    /// <summary>The map in the checkout's docs/modules.md.</summary>
    public static ModuleMap Read()
    {
        var map = new ModuleMap();
        foreach (var row in Rows())
        {
            if (row is [var module, _, var namespaces, ..] && module.StartsWith('`') && namespaces.Contains("`Tolvo"))
            {
                foreach (Match name in Code().Matches(namespaces))
                {
                    map._namespaces.Add((name.Groups[1].Value == "global" ? "" : name.Groups[1].Value, Unquote(module)));
                }
            }
            else if (row is [var from, var to, _] && from.StartsWith('`') && to.StartsWith('`'))
            {
                map._uses.Add((Unquote(from), Unquote(to)));
            }
        }

        return map;
    }

    /// <summary>
    /// The module whose namespace is the longest start of the type's namespace; the map writes the global namespace as
    /// `global`.
    /// </summary>
    public string ModuleOf(Type type)
    {
        var name = type.Namespace ?? "";
        var owners = _namespaces
            .Where(entry => name == entry.Prefix || name.StartsWith(entry.Prefix + ".", StringComparison.Ordinal))
            .ToList();
        return owners.Count == 0
            ? $"(no module holds {(name == "" ? "the global namespace" : name)})"
            : owners.MaxBy(entry => entry.Prefix.Length).Module;
    }

    /// <summary>Whether the map lets one module use another.</summary>
    public bool Allows(string from, string to) => _uses.Contains((from, to));

    internal static IEnumerable<string[]> Rows() => File.ReadLines(Path.Combine(Checkout.Root, "docs", "modules.md"))
        .Where(line => line.StartsWith('|')).Select(line => line.Trim().Trim('|').Split('|').Select(cell => cell.Trim()).ToArray());

    private static string Unquote(string cell) => cell.Trim('`');

    [GeneratedRegex("`(Tolvo[A-Za-z.]*|global)`")]
    private static partial Regex Code();
}
