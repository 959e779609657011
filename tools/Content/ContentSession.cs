using SundrelQuest.ContentBuild;

namespace SundrelQuest.Tools.Content;

/// <summary>Brings up the engine on the game's content, with nothing started, for the content verbs.</summary>
internal sealed class ContentSession : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("sundrel-content-");

    /// <param name="more">Content folders to add after the game's own, such as the network's creatives.</param>
    /// <exception cref="LaunchException">The content is missing.</exception>
    public ContentSession(params string[] more)
    {
        var launch = GameLaunch.Headless(_data.FullName);
        Runtime.Start(launch with { FirstScene = null, RunsLaunchHooks = false, ContentFolders = [.. launch.ContentFolders, .. more] });
        Log.Written += entry => (entry.Level >= LogLevel.Error ? Problems : entry.Level > LogLevel.Info ? Warnings : null)?.Add(entry);
    }

    /// <summary>Errors logged while it ran, such as an asset that refers to a faulty one.</summary>
    public List<LogEntry> Problems { get; } = [];

    /// <summary>What code said was odd while the content loaded outside a running game; shown, but no mistake.</summary>
    public List<LogEntry> Warnings { get; } = [];

    /// <summary>Brings the built content up to date first, as a build of the app would.</summary>
    public static BuildSummary Build()
    {
        var roots = ContentFolders.Locate();
        return new ContentBuilder(roots[0], roots[1]).Run();
    }

    public void Dispose()
    {
        Runtime.Quit();
        _data.Delete(recursive: true);
    }
}
