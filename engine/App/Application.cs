namespace Tolvo.Engine;

/// <summary>The running app: its identity, folders and life cycle.</summary>
public static class Application
{
    /// <summary>Raised after the components' pause hooks.</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised after the components' focus hooks.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised after the components' quit hooks, before objects are destroyed.</summary>
    public static event Action? Quitting;

    /// <summary>Raised when the system warns that memory is short.</summary>
    public static event Action? LowMemory;

    /// <summary>Raised by <see cref="Minimize"/>, for a host with a window.</summary>
    public static event Action? MinimizeRequested;

    /// <summary>The app's name, from the "App.Name" setting.</summary>
    public static string ProductName => AppSettings.GetString("App.Name");

    /// <summary>The package identifier.</summary>
    public static string Identifier => AppSettings.GetString("App.Identifier");

    /// <summary>The version shown to people, from "App.Version"; "1.0.0" when unset.</summary>
    public static string Version => AppSettings.GetString("App.Version", "1.0.0");

    /// <summary>The build's number, from "App.BuildNumber"; 1 when unset.</summary>
    public static int BuildNumber => AppSettings.GetInt("App.BuildNumber", 1);

    /// <summary>The one switch behind every developer feature.</summary>
    public static bool IsDevelopmentBuild => AppSettings.GetBool("App.DevelopmentBuild");

    /// <summary>The engine presents itself as a built Android player, whose system classes the host stands in for.</summary>
    public static RuntimePlatform Platform => RuntimePlatform.Android;

    /// <summary>There is no authoring environment.</summary>
    public static bool IsEditor => false;

    /// <summary>Whether the runtime has launched and not yet shut down.</summary>
    public static bool IsPlaying => Runtime.IsRunning;

    /// <summary>The private folder whose files outlive the run.</summary>
    public static string PersistentDataPath => Runtime.Options.DataFolder;

    /// <summary>The read-only folder of files that ship as they are.</summary>
    public static string StreamingAssetsPath => Path.Combine(Runtime.Options.ContentFolders.FirstOrDefault() ?? "", "Streaming");

    /// <summary>The frame rate that the app asks for. Logic always steps at <see cref="Time.StepsPerSecond"/>.</summary>
    public static int TargetFrameRate { get; set; } = Time.StepsPerSecond;

    /// <summary>Whether the host has put the app away; it changes before the components' pause hooks run.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Whether the window has the system's focus; it changes before the components' focus hooks run.</summary>
    public static bool HasFocus { get; private set; } = true;

    /// <summary>Whether the app has asked to end; the host quits after the frame.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>True from the first quit hook on.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>Asks the host to end the run after the frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Asks the host to put the window away, which pauses the app.</summary>
    public static void Minimize() => Guarded.Raise(MinimizeRequested);

    /// <summary>Lets the host pass on the system's warning.</summary>
    public static void AnnounceLowMemory() => Guarded.Raise(LowMemory);

    internal static void OpenDataFolder()
    {
        try
        {
            Directory.CreateDirectory(PersistentDataPath);
            var probe = Path.Combine(PersistentDataPath, ".writable");
            new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception) || exception is ArgumentException)
        {
            throw new LaunchException($"The data folder '{PersistentDataPath}' cannot be written to.", exception);
        }
    }

    internal static void AnnouncePause(bool paused)
    {
        IsPaused = paused;
        NotifyComponents(ComponentNotice.AppPause);
        Guarded.Raise(PauseChanged, paused);
    }

    internal static void AnnounceFocus(bool focused)
    {
        HasFocus = focused;
        NotifyComponents(ComponentNotice.AppFocus);
        Guarded.Raise(FocusChanged, focused);
    }

    internal static void AnnounceQuit()
    {
        IsQuitting = true;
        NotifyComponents(ComponentNotice.AppQuit);
        Guarded.Raise(Quitting);
    }

    private static void NotifyComponents(ComponentNotice notice) =>
        Scenes.FindAll<Component>().ForEach(component => component.Notify(notice));
}
