using System.Runtime;

namespace SundrelQuest;

/// <summary>
/// Keeps a list of the methods that a launch compiled as it ran, so that the next launch compiles them on a spare core
/// before the game first calls them.
/// </summary>
/// <remarks>
/// In Release the game's own methods come compiled ahead, but the runtime's generic code made for the game's own types
/// cannot: a list of places or a sort of characters is compiled the first time it runs, and the map's first frames
/// compiled some hundreds of such methods, 10-30 ms of a frame. The runtime writes the list as the process ends and
/// passes over one that is damaged or made by another build.
/// </remarks>
public static class CodeProfile
{
    /// <summary>The folder for the list, beside a player's saves.</summary>
    public const string FolderName = "Code";

    public const string FileName = "compiled.profile";

    private static int s_started;

    /// <summary>Starts with the list beside the saves, once the engine has opened their folder.</summary>
    public static void StartBesideSaves() => Start(Path.Combine(Application.PersistentDataPath, FolderName));

    /// <summary>
    /// Compiles what the list in a folder names, and starts to record a new list there. A process records one list: a
    /// later call does nothing, as another start would write the first list early. Where the folder cannot be made, the
    /// game compiles each method as it first runs, as it does on its first launch.
    /// </summary>
    public static void Start(string folder)
    {
        if (Interlocked.Exchange(ref s_started, 1) == 1)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
