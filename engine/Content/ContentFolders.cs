namespace Tolvo.Engine;

/// <summary>Finds the content that belongs to the running program.</summary>
public static class ContentFolders
{
    /// <summary>
    /// The nearest "content" folder at or above the program: its own in a shipped build, the sources in a checkout,
    /// where "artifacts/content" adds what the build made of them.
    /// </summary>
    /// <exception cref="LaunchException">There is none.</exception>
    public static string[] Locate() => Locate(AppContext.BaseDirectory);

    /// <summary>The content folders of <see cref="Locate()"/>, looked for at or above the given program folder.</summary>
    /// <exception cref="LaunchException">There is none.</exception>
    public static string[] Locate(string programFolder)
    {
        for (var folder = new DirectoryInfo(programFolder); folder is not null; folder = folder.Parent)
        {
            var sources = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(sources, "AppSettings.json")))
            {
                return [sources, Path.Combine(folder.FullName, "artifacts", "content")];
            }
        }

        throw new LaunchException("The game's content folder is missing.");
    }

    /// <summary>
    /// The content folders for playing, which the game cannot do without the pictures the build drew: with them missing
    /// it would open a window on nothing, so it refuses to start instead.
    /// </summary>
    /// <exception cref="LaunchException">The sources or the built content are missing.</exception>
    public static string[] LocateBuilt(string programFolder)
    {
        var folders = Locate(programFolder);
        if (!Directory.Exists(folders[^1]))
        {
            throw new LaunchException($"The game's built content is missing: there is no folder {folders[^1]}.");
        }

        return folders;
    }
}
