namespace Tolvo.Initialization;

/// <summary>Starts the app: the modules one at a time, then the game, then the actions that open its first screen.</summary>
public sealed class AppInitializer : Component
{
    private const string GameInitializerPath = "Initialization/GameInitializer";

    private static InitializationScreen? s_initializationScreen;

    [Saved] private List<ModuleInitializer?> _moduleInitializers = [];
    [Saved] private List<ScriptableAction?> _postInitializationActions = [];

    private Queue<ModuleInitializer?>? _queuedInitializers;
    private ModuleInitializer? _currentInitializer;
    private float _secondsPreparing;
    private bool _isCovering;

    /// <summary>Raised once, when the whole start-up has finished.</summary>
    public static event Action? Initialized;

    /// <summary>Shows a copy of the template until the game is ready.</summary>
    public static void Show(InitializationScreen template)
    {
        ArgumentNullException.ThrowIfNull(template.OrNull(), nameof(template));
        s_initializationScreen = Instantiate(template);
        s_initializationScreen.Hidden += OnHidden;
        s_initializationScreen.Show();
    }

    /// <summary>Ends the app.</summary>
    public static void Quit() => Application.Quit();

    /// <summary>Invokes the actions in order; an action may add to the list.</summary>
    public static void Invoke<T>(IReadOnlyList<T?> actions) where T : IInvocable
    {
        ArgumentNullException.ThrowIfNull(actions);
        for (var i = 0; i < actions.Count; i++)
        {
            actions[i]?.Invoke();
        }
    }

    /// <summary>Lets touches on Android be many at once, and queues the module initializers in their listed order.</summary>
    protected override void OnCreate()
    {
        if (Application.Platform == RuntimePlatform.Android)
        {
            Input.MultiTouchEnabled = true;
        }

        _queuedInitializers = new Queue<ModuleInitializer?>(_moduleInitializers);
    }

    /// <summary>A start-up that stops, as when a module fails, no longer covers anything.</summary>
    protected override void OnDisable() => Cover(false);

    /// <summary>Starts the next module once the one before has ended; after the last, readies the first frame and starts the
    /// game.</summary>
    protected override void OnFrame()
    {
        if (_queuedInitializers is null || _currentInitializer.Exists())
        {
            return;
        }

        if (_queuedInitializers.TryDequeue(out var next))
        {
            Process(next);
        }
        else if (IsPrepared())
        {
            _queuedInitializers = null;
            InitializeGame();
        }
    }

    /// <summary>
    /// Whether the card holds what the modules made under the start-up screen, or a second has gone by. The screen hides as
    /// the game's start ends, and the modules make things the cameras see, such as the drawer's tray: readied here, behind
    /// the screen, they do not stop the first screen's first frame. The screen covers all meanwhile, as a loading screen
    /// does, and the card readies behind it as behind one, the content's shaders too.
    /// </summary>
    private bool IsPrepared()
    {
        Cover(s_initializationScreen.Exists());
        if (Graphics.Prepare() || _secondsPreparing >= Scenes.MostSecondsPreparing)
        {
            Cover(false);
            return true;
        }

        _secondsPreparing += Time.UnscaledDelta;
        return false;
    }

    /// <summary>Tells the card whether the start-up screen covers all while it readies, as a loading screen would.</summary>
    private void Cover(bool isCovering)
    {
        if (isCovering != _isCovering)
        {
            (Graphics.IsBehindLoadingScreen, _isCovering) = (isCovering, isCovering);
        }
    }

    private static void OnHidden(InitializationScreen screen)
    {
        screen.Hidden -= OnHidden;
        Destroy(screen.SceneObject);
    }

    private void Process(ModuleInitializer? initializer)
    {
        _currentInitializer = initializer;
        if (!initializer.Exists())
        {
            return;
        }

        initializer.Failed -= OnFailed;
        initializer.Failed += OnFailed;
        initializer.Succeeded -= OnSucceeded;
        initializer.Succeeded += OnSucceeded;
        initializer.Initialize();
    }

    private void OnSucceeded(ScriptableInitializer initializer) => _currentInitializer = null;

    private void OnFailed(ScriptableInitializer initializer)
    {
        if (initializer.HaltOnFailure)
        {
            Enabled = false;
        }
        else
        {
            _currentInitializer = null;
        }
    }

    private void InitializeGame()
    {
        try
        {
            if (Resources.Load<GameInitializer>(GameInitializerPath) is { } game)
            {
                game.Succeeded -= OnGameInitializerSuccess;
                game.Succeeded += OnGameInitializerSuccess;
                game.Initialize();
            }
            else
            {
                Log.Warning($"Missing GameInitializer (\"Resources/{GameInitializerPath}\").");
                OnGameInitializerSuccess(null);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void OnGameInitializerSuccess(ScriptableInitializer? initializer)
    {
        initializer?.Succeeded -= OnGameInitializerSuccess;
        s_initializationScreen.OrNull()?.Hide();
        Invoke(_postInitializationActions);
        Initialized?.Invoke();
    }
}
