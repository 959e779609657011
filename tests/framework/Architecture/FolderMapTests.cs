/*
 * Compares the namespace each C# file below framework declares with the one FolderMap derives from
 * the file's folder. Declarations are read as text with a regular expression, so nothing here
 * depends on a built assembly. The theory checks FolderMap's own answers for chosen folders.
 */
using System.Text.RegularExpressions;

namespace Tolvo.Tests.Architecture;

/// <summary>
/// Holds the framework's folders to the namespaces of their files: one namespace a folder, and the one its path tells by
/// the table of docs/modules.md.
/// </summary>
public sealed partial class FolderMapTests
{
    [Fact]
    public void EveryFrameworkFileIsInTheFolderItsNamespaceTells()
    {
        var folders = FolderMap.Read();
        var framework = Path.Combine(Checkout.Root, "framework");

        // Paths are made relative to the checkout and given forward slashes because the table's
        // rows are looked up, and parents cut off, in that form. Build output is dropped by whole
        // path segments, so a folder named objects would stay in.
        var misplaced = Directory.EnumerateFiles(framework, "*.cs", SearchOption.AllDirectories)
            .Select(file => (File: Path.GetRelativePath(Checkout.Root, file).Replace('\\', '/'), Namespace: NamespaceOf(file)))
            .Where(file => !file.File.Split('/').Intersect(["bin", "obj"]).Any())
            .Select(file => (file.File, file.Namespace, Told: folders.NamespaceOf(Path.GetDirectoryName(file.File)!.Replace('\\', '/'))))
            .Where(file => file.Namespace != file.Told)
            .Select(file => $"{file.File}: {Shown(file.Namespace)}, but its folder tells {Shown(file.Told)}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(misplaced.Count == 0, "Files outside the folder of their namespace:\n" + string.Join("\n", misplaced));
    }

    /// <summary>
    /// The empty answer can only come from a row of the folder's own: the fallback to the parent
    /// appends the folder's name.
    /// </summary>
    [Theory]
    [InlineData("framework/core", "Tolvo.Core")]
    [InlineData("framework/services/Configurations/Filtering", "Tolvo.Configurations.Filtering")]
    [InlineData("framework/presentation/Scrollers/Draggable", "Tolvo.UI.Scrollers.Draggable")]
    [InlineData("framework/network/Global", "")]
    public void AFolderTellsItsRowOrItsParentsNamespaceWithItsOwnName(string folder, string told) =>
        Assert.Equal(told, FolderMap.Read().NamespaceOf(folder));

    /// <summary>
    /// Only a file-scoped declaration at the start of a line matches; a namespace with braces reads
    /// as none.
    /// </summary>
    private static string NamespaceOf(string file) =>
        Declaration().Match(File.ReadAllText(file)) is { Success: true } match ? match.Groups[1].Value : "";

    private static string Shown(string name) => name.Length == 0 ? "no namespace" : name;

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Declaration();
}
