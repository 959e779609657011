namespace Tolvo.Engine;

/// <summary>The engine as a host drives it: start once, step sixty times a second, quit once.</summary>
public static class Runtime
{
    /// <summary>What the host started the run with; the defaults before <see cref="Start"/>.</summary>
    public static RuntimeOptions Options { get; private set; } = new();

    /// <summary>True from <see cref="Start"/> until <see cref="Quit"/> has ended.</summary>
    public static bool IsRunning { get; private set; }

    /// <summary>Opens the content, settings and preferences, runs the launch hooks and loads the first scene.</summary>
    /// <exception cref="LaunchException">The data folder or the settings file cannot be used.</exception>
    public static void Start(RuntimeOptions options)
    {
        Options = options;
        Rng.Seed(options.Seed);
        Application.OpenDataFolder();
        ContentIndex.Open(options.ContentFolders);
        AppSettings.Load(options.SettingsFile);
        Preferences.Load();
        IsRunning = true;
        options.Prepare?.Invoke();
        RunLaunchHooks(LaunchMoment.Earliest);
        RunLaunchHooks(LaunchMoment.BeforeFirstScene);
        if (options.FirstScene is { } scene)
        {
            Scenes.LoadNow(scene);
        }

        RunLaunchHooks(LaunchMoment.AfterFirstScene);
    }

    /// <summary>Runs one frame of logic.</summary>
    /// <param name="stalledSeconds">Real time that passed without frames, as while minimised. Only unscaled clocks count it.</param>
    public static void Step(double stalledSeconds = 0)
    {
        Time.Advance(stalledSeconds);
        FrameLoop.Run();
        Preferences.SaveWhenDue();
    }

    /// <summary>Tells the app that it has been put away or brought back.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused != Application.IsPaused)
        {
            Application.AnnouncePause(paused);
            Preferences.Save();
        }
    }

    /// <summary>Tells the app that its window has gained or lost the system's focus; nothing when it has not changed.</summary>
    public static void SetFocused(bool focused)
    {
        if (focused != Application.HasFocus)
        {
            Application.AnnounceFocus(focused);
        }
    }

    /// <summary>Runs the quit hooks, destroys every object and writes the preferences.</summary>
    public static void Quit()
    {
        if (!IsRunning)
        {
            return;
        }

        Application.AnnounceQuit();
        Scenes.DestroyEverything();
        Preferences.Save();
        IsRunning = false;
    }

    private static void RunLaunchHooks(LaunchMoment moment)
    {
        foreach (var hook in Options.RunsLaunchHooks || moment == LaunchMoment.Earliest ? TypeCatalog.LaunchHooks(moment) : [])
        {
            Guarded.Raise(hook);
        }
    }
}
