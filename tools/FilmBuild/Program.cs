using System.Diagnostics;
using System.Reflection;
using SundrelQuest.ContentBuild;
using Tolvo.Desktop;
using Tolvo.Initialization;

namespace SundrelQuest.FilmBuild;

/// <summary>
/// Renders the game's films that are older than their sources: "film-build SOURCES BUILT", run by the game's build once
/// the atlases are drawn, as the films are shot on the game's own art. It exits with 1 when a film cannot be made.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is not [var sources, var built])
        {
            Console.Error.WriteLine("Give the content folder and the folder the content was built into.");
            return 2;
        }

        var (content, builtContent) = (Path.GetFullPath(sources), Path.GetFullPath(built));
        if (!FilmBuilder.HasFilms(content))
        {
            return 0;
        }

        // Held while rendering, so that a second build waits and then finds its films current, and no atlas changes meanwhile.
        using var held = BuildLock.Take(builtContent);
        var clock = Stopwatch.StartNew();
        var data = Directory.CreateTempSubdirectory("sundrel-films-");
        var problems = new List<LogEntry>();
        Log.Written += entry => (entry.Level >= LogLevel.Error ? problems : null)?.Add(entry);
        try
        {
            Runtime.Start(new RuntimeOptions
            {
                DataFolder = data.FullName,
                ContentFolders = [content, builtContent],
                Assemblies = [typeof(OffscreenDisplay).Assembly, typeof(InitializationSceneLoader).Assembly, Assembly.Load("SundrelQuest.Game")],
                RunsLaunchHooks = false,
            });
            var rendered = FilmBuilder.Render(content, builtContent, all: false);
            problems.ForEach(Console.Error.WriteLine);
            Console.WriteLine($"Films: {rendered.Count} rendered, in {clock.ElapsedMilliseconds} ms.");
            return problems.Count == 0 ? 0 : 1;
        }
        catch (Exception problem) when (problem is LaunchException or ContentException or FilmException)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
        finally
        {
            Runtime.Quit();
            data.Delete(recursive: true);
        }
    }
}
