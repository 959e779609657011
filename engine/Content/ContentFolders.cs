namespace Tolvo.Engine;

/// <summary>Finds the content that belongs to the running program.</summary>
public static class ContentFolders
{
    /// <summary>
    /// The nearest "content" folder at or above the program: its own in a shipped build, the sources in a checkout,
    /// where "artifacts/content" adds what the build made of them.
    /// </summary>
    /// <exception cref="LaunchException">There is none.</exception>
    public static string[] Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var sources = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(sources, "AppSettings.json")))
            {
                return [sources, Path.Combine(folder.FullName, "artifacts", "content")];
            }
        }

        throw new LaunchException("The game's content folder is missing.");
    }
}
