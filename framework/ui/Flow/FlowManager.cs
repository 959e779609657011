using Tolvo.Core;
using Tolvo.Flow.LoadingScreens;
using Tolvo.Flow.Prompts;
using Tolvo.Platforms;
using Tolvo.TouchInput;

namespace Tolvo.Flow;

/// <summary>
/// The one owner of the app's screens: the flow's views and actions, the stack of open views, the queue of postponed
/// actions, the loading screen, the overlay behind pop-ups and the back key. Every screen change goes through
/// <see cref="TriggerAction"/>.
/// </summary>
public sealed partial class FlowManager : SingletonComponent<FlowManager>
{
    /// <summary>The tag of the flow's log lines, and the name of the placeholder scene of a launch from another scene.</summary>
    public const string Tag = "FlowManager";

    private const string InitializationSceneName = "Initialization";

    /// <summary>
    /// The longest a loading screen stays for the pictures of the screen under it, and that a whole screen that comes without
    /// one waits for its own.
    /// </summary>
    private const float MostSecondsPreparing = 3f;

    private readonly ViewStack _viewStack = [];
    private readonly ViewStack _viewToPopStack = [];
    private readonly List<QueuedAction> _queuedActions = [];

    private bool _isTriggeringAction;
    private bool _isLoading;
    private OnViewDisplayed? _onFinishLauching;
    private OnViewDisplayed? _currentOnViewDisplayedDelegate;
    private ActionNode? _currentActionNode;
    private SceneLoadMode _currentLoadSceneMode = SceneLoadMode.Additive;
    private string _actionOnLaunch = "";
    private Dictionary<string, object?>? _actionParamOnLaunch;
    private int _nbClosingViews;
    private int _nbOpeningViews;
    private ViewNode? _viewNodeOnActionTriggered;
    private IConfirmationDialog? _appQuitConfirmationDialog;
    private IButton? _backButton;
    private ScreenOrientation _previousOrientation = ScreenOrientation.Unknown;
    private string _initialViewKey = "";
    private LoadingScreen? _loadingTemplate;
    private LoadingScreen? _loadingScreen;
    private SceneObject? _overlayTemplate;
    private SceneObject? _overlayInstance;
    private CloudSyncListener? _cloudSyncListener;
    private bool _isRecovering;

    /// <summary>Back-key handlers that replace the flow's own back behaviour.</summary>
    public event Action? BackButtonReleased;

    /// <summary>Raised with the screen's orientation when it turns, portrait and landscape each counting as one.</summary>
    public event Action<ScreenOrientation>? OrientationChanged;

    /// <summary>When set, decides the target view key of every displayed action.</summary>
    public event Func<ActionNode, string>? RedirectAction;

    /// <summary>All views by key.</summary>
    public Dictionary<string, ViewNode> Views { get; private set; } = [];

    /// <summary>The global actions by key.</summary>
    public Dictionary<string, ActionNode> FlowActions { get; private set; } = [];

    /// <summary>One entry per open view: whether it was opened as a pop-up with the overlay behind it.</summary>
    public Stack<bool> OverlayStack { get; } = new();

    /// <summary>The view on top of the stack, or null when none is open.</summary>
    public View? CurrentView => _viewStack.Peek();

    /// <summary>The node of the current view; none when there is no current view or its key is unknown.</summary>
    public ViewNode? CurrentViewNode => CurrentView is { } view ? Views.GetValueOrDefault(view.Key) : null;

    /// <summary>Whether a change is being requested, closing its views, displaying or opening.</summary>
    public bool IsBusy => _isTriggeringAction || _isLoading || _nbClosingViews > 0 || _nbOpeningViews > 0;

    /// <summary>The key of the view that was current when the last display began.</summary>
    public string LastActiveViewKey { get; set; } = "";

    /// <summary>The key of the last action that was found by <see cref="TriggerAction"/>.</summary>
    public string LastUsedActionKey { get; set; } = "";

    /// <summary>Whether touches are switched off while a change runs, so that no finger reaches a screen that is going.</summary>
    public bool IsIgnoringTouches { get; set; } = true;

    /// <summary>The device's back key, which the flow listens to; setting another stops listening to the old one.</summary>
    public IButton? BackButton
    {
        get => _backButton;
        set => SetBackButton(value);
    }

    /// <summary>Sets the question asked when the back key is pressed on a view that exits on back.</summary>
    public IConfirmationDialog? AppQuitConfirmationDialog
    {
        set => _appQuitConfirmationDialog = value;
    }

    /// <summary>Sets the template that the loading screen is made from when first needed.</summary>
    public LoadingScreen? LoadingScreenTemplate
    {
        set => _loadingTemplate = value;
    }

    /// <summary>Sets the template of the overlay shown behind pop-ups.</summary>
    public SceneObject? OverlayTemplate
    {
        set => _overlayTemplate = value;
    }

    /// <summary>The loading screen made from the template, or null; setting another destroys the one there is.</summary>
    public LoadingScreen? LoadingScreen
    {
        get => _loadingScreen;
        set
        {
            if (_loadingScreen.Exists() && _loadingScreen != value)
            {
                Detolvo.LogWarning(Tag, "Tried to set a new loading screen while the previous was not destroyed");
                Destroy(_loadingScreen.SceneObject);
            }

            _loadingScreen = value;
        }
    }

    /// <summary>Called once the loading screen of a change has shown.</summary>
    public Action? OnLoadingScreenShown { get; set; }

    /// <summary>Called once the loading screen of a change has hidden.</summary>
    public Action? OnLoadingScreenHidden { get; set; }

    /// <summary>Sets whether cloud-saved values are pushed after every screen change.</summary>
    public bool IsCloudSyncOnSceneChangeEnabled
    {
        set
        {
            if (_cloudSyncListener.Exists())
            {
                _cloudSyncListener.AllowPushCloudValues = value;
            }
        }
    }

    /// <summary>Whether a view of that key is open.</summary>
    public bool IsViewOnTheStack(string viewKey) => _viewStack.IndexOf(viewKey) >= 0;

    /// <summary>Drops every back-key handler, so that the flow's own back behaviour holds again.</summary>
    public void ClearBackButtonAction() => BackButtonReleased = null;

    /// <summary>The back-key handlers in place now, for a screen that takes the back key over and hands it back.</summary>
    public Action? BackButtonHandlers => BackButtonReleased;

    /// <summary>Makes the view's scene the active one, once it is loaded.</summary>
    public void SetActiveScene(View view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (view.SceneObject.Scene is { IsLoaded: true } scene)
        {
            Scenes.Active = scene;
        }
    }

    /// <summary>Makes the start-up scene the active one again, when it is loaded.</summary>
    public void ResetActiveScene()
    {
        if (Scenes.Find(InitializationSceneName) is { } scene)
        {
            Scenes.Active = scene;
        }
    }

    /// <summary>Adds the cloud-sync listener and forgets the last view's key.</summary>
    protected override void Initialize()
    {
        base.Initialize();
        _cloudSyncListener = SceneObject.AddComponent<CloudSyncListener>();
        LastActiveViewKey = "";
    }

    /// <summary>Stops its routines, tells the graphics no change runs, and stops listening to the back key.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        Graphics.IsChangingScreens = false;
        StopAllRoutines();
        SetBackButton(null);
    }

    /// <summary>Raises <see cref="OrientationChanged"/> when the screen turns between portrait and landscape.</summary>
    protected override void OnFrame()
    {
        var orientation = ScreenRotation.Current switch
        {
            ScreenOrientation.PortraitUpsideDown => ScreenOrientation.Portrait,
            ScreenOrientation.LandscapeRight => ScreenOrientation.LandscapeLeft,
            var other => other,
        };
        if (orientation != _previousOrientation)
        {
            _previousOrientation = orientation;
            OrientationChanged?.Invoke(orientation);
        }
    }

    /// <summary>Tells the graphics, once the step's routines have run, whether the frame about to be drawn is of a change.</summary>
    protected override void OnLateFrame() => Graphics.IsChangingScreens = IsBusy;

    /// <summary>
    /// Adds a parameter unless the map has the key already, in which case the earlier value stays and that is logged.
    /// </summary>
    private static void AddParameter(Dictionary<string, object?> map, string key, object? value)
    {
        if (!map.TryAdd(key, value))
        {
            Detolvo.Log(Tag, $"Tried to add the parameter {key} twice with the values \"{map[key]}\" and \"{value}\"");
        }
    }

    private void SetBackButton(IButton? button)
    {
        _backButton?.Pressed -= OnBackButtonPressed;
        _backButton = button;
        _backButton?.Pressed -= OnBackButtonPressed;
        _backButton?.Pressed += OnBackButtonPressed;
    }

    /// <summary>Dead while a change runs, since touches are off then too.</summary>
    private void OnBackButtonPressed()
    {
        if (TouchManager.IsInstanceNull || !TouchManager.Instance.IsHandlingTouches || CurrentViewNode is not { } node)
        {
            return;
        }

        if (BackButtonReleased is { } handlers)
        {
            handlers();
        }
        else if (node.ExitsOnBack)
        {
            _appQuitConfirmationDialog?.Show();
        }
        else if (node.DefaultAction.Length > 0)
        {
            TriggerAction(node.DefaultAction);
        }
    }
}
