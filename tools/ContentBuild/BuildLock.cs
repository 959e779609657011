using System.Diagnostics;

namespace SundrelQuest.ContentBuild;

/// <summary>
/// Keeps an output folder to one builder at a time: one build of the solution may draw the content for the game and, in
/// the tools, before rendering the films, and two builders writing the same atlases would trip over each other's files.
/// </summary>
internal sealed class BuildLock : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    private readonly FileStream _file;

    private BuildLock(FileStream file) => _file = file;

    /// <summary>The lock file beside an output folder.</summary>
    public static string PathFor(string outputRoot) => Path.TrimEndingDirectorySeparator(outputRoot) + ".lock";

    /// <summary>Waits until no other builder holds the folder, then holds it until disposed.</summary>
    public static BuildLock Take(string outputRoot)
    {
        var path = PathFor(outputRoot);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new BuildLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (clock.Elapsed < Patience)
            {
                Thread.Sleep(100);
            }
        }
    }

    public void Dispose() => _file.Dispose();
}
