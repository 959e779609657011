using System.Reflection;
using Tolvo.Desktop;
using Tolvo.Desktop.StandIns;
using Tolvo.Initialization;

namespace SundrelQuest;

/// <summary>How the game is put together, for the entry point and for the tools and tests that start the real thing.</summary>
public static class GameLaunch
{
    /// <summary>The per-user folder for saves and preferences.</summary>
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "SundrelQuest");

    /// <summary>
    /// The game on a stepped clock, cut off from the machine: pass it to <see cref="Runtime.Start"/> for a run that repeats.
    /// </summary>
    /// <exception cref="LaunchException">The content, or what the build made of it, is missing.</exception>
    public static RuntimeOptions Headless(string dataFolder) => new()
    {
        DataFolder = dataFolder,
        ContentFolders = ContentFolders.LocateBuilt(AppContext.BaseDirectory),
        Assemblies =
            [typeof(WindowHost).Assembly, typeof(InitializationSceneLoader).Assembly, Assembly.Load("SundrelQuest.Game")],
        FirstScene = InitializationSceneLoader.SceneName,
    };

    /// <summary>Plays in a window, with the machine's clock and devices, until it is closed.</summary>
    /// <param name="opened">Sees the window before the game starts in it, as a program that plays the game needs to.</param>
    /// <exception cref="LaunchException">The window cannot be opened or the engine cannot start.</exception>
    public static void Play(RuntimeOptions options, WindowOptions window, Action<WindowHost>? opened = null)
    {
        using var host = new WindowHost(window);
        opened?.Invoke(host);

        // A launch that cannot open its window or its data folder records no list, leaving the last good one in place.
        host.Run(options with
        {
            Clock = TimeProvider.System,
            Prepare = (Action)CodeProfile.StartBesideSaves + DesktopDevice.Attach + options.Prepare,
        });
    }
}
