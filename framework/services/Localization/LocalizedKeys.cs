namespace Tolvo.Localization;

/// <summary>The keys that have a text in some locale, which fields marked with <see cref="Set"/> must name.</summary>
public static class LocalizedKeys
{
    /// <summary>The name of the key set that localized fields name.</summary>
    public const string Set = "string";

    /// <summary>Every key of the string files, in any locale's folder.</summary>
    public static IEnumerable<string> All() =>
        InLocaleFolders(XmlContentProvider.Folder, XmlContentProvider.Read)
            .Concat(InLocaleFolders(JsonContentProvider.Folder, JsonContentProvider.Read));

    [RunAtLaunch(LaunchMoment.Earliest)]
    private static void Register() => ContentKeys.Register(Set, All);

    /// <summary>The keys of the files inside the folders of a folder, which are named after locales; files beside them are not strings.</summary>
    private static IEnumerable<string> InLocaleFolders(string folder, Func<string, Dictionary<string, string?>> read) =>
        ContentIndex.PathsUnder(folder).Where(path => path.Length > folder.Length && path[(folder.Length + 1)..].Contains('/'))
            .Select(Resources.Load<TextAsset>).OfType<TextAsset>().Where(file => file.Text.Length > 0)
            .SelectMany(file => read(file.Text).Keys);
}
