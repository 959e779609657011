using Tolvo.Core;
using Tolvo.Debugging.Dashboard.Configurations;
using Tolvo.UI;

namespace Tolvo.Debugging.Dashboard;

/// <summary>
/// The developer dashboard over the game: a tab bar, a list of every tab, the selected tab's content in a scroll view,
/// the frame time and a lock. It lives for the rest of the run once opened; closing it only hides it and drops its tabs.
/// </summary>
public sealed partial class Dashboard : GuiBehaviour
{
    /// <summary>The tab list's first option, which shows no tab.</summary>
    public const string NoContentSelected = "No Content Selected";
    /// <summary>The tab the window opens on.</summary>
    public const string HomeTabName = "Home";
    /// <summary>The name under which the window's input system, and the debug windows' too, holds back the game's input.</summary>
    public const string InputSystemName = "DebuggingDashboardInput";
    /// <summary>The object under which tabs place the scene objects they show.</summary>
    public const string SceneAreaName = "DebuggingDashboardContent";

    private const float VirtualWidth = 1024f;
    private const float VirtualHeight = 768f;
    private const float BarHeight = 44f;
    private const float LockedAlpha = 0.3f;

    private static readonly List<IContent> s_tabs = [];
    private static readonly GuiStyle BarStyle = GuiStyle.Box with { Background = new Color(0.1f, 0.12f, 0.22f, 0.96f), Padding = 4f };
    private static readonly GuiStyle BodyStyle = GuiStyle.Box with { Background = new Color(0.06f, 0.07f, 0.13f, 0.94f) };
    private static readonly GuiStyle TabStyle = GuiStyle.Button with { FontSize = 16f };
    private static readonly GuiStyle SelectedTabStyle = TabStyle with { Background = new Color(0.95f, 0.72f, 0.25f), TextColor = new Color(0.12f, 0.1f, 0.18f) };
    private static readonly GuiStyle CloseStyle = GuiStyle.Button with { FontSize = 14f, Background = new Color(0.45f, 0.2f, 0.26f, 0.92f) };
    private static readonly GuiStyle FrameTimeStyle = GuiStyle.Label with { FontSize = 15f, Alignment = TextAnchor.MiddleRight };

    private static List<string>? s_authorizedTabNames;
    private static bool s_isLocked;

    private readonly ContentParent _content = new();
    private readonly List<TabButton> _tabButtons = [];
    private readonly List<string> _dropdownOptions = [];
    private int _dropdownValue;
    private bool _isDropdownOpen;
    private IContent? _activeTab;
    private ScrollContentType _currentContentType;
    private Vector2 _scroll;
    private float _contentHeight;
    private GameInputHold? _inputHold;
    private CanvasGroup? _sceneGroup;

    /// <summary>Locked, the window stays on screen faded and the game underneath gets every touch.</summary>
    public static bool IsLocked => s_isLocked;

    /// <summary>The dashboard once it has been opened in this run.</summary>
    public static Dashboard? Instance => DashboardActivator.Dashboard;

    /// <summary>The tab objects of this opening, or of the start-up's prewarming.</summary>
    public static IReadOnlyList<IContent> Tabs => s_tabs;

    /// <summary>Whether the window is on screen.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The tab whose content the window shows; none before one is chosen.</summary>
    public IContent? ActiveTab => _activeTab;

    /// <summary>The tab bar's buttons, in their places from the left.</summary>
    public IReadOnlyList<TabButton> TabButtons => _tabButtons;

    /// <summary>"No Content Selected", then every tab that the list offers.</summary>
    public IReadOnlyList<string> DropdownOptions => _dropdownOptions;

    /// <summary>The option of the tab list chosen last.</summary>
    public int DropdownValue => _dropdownValue;

    /// <summary>Open and unlocked, the window stands over every other developer overlay, which then takes no taps.</summary>
    protected override bool IsModal => IsShown && !IsLocked;

    /// <summary>The frame time shown at the window's corner, which the Home tab switches.</summary>
    public FPSDisplay FrameTime { get; } = new();

    /// <summary>Where the shown tab's content goes.</summary>
    public ContentParent ContentArea => _content;

    /// <summary>Applies the tab names that a production build may show.</summary>
    public static void UpdateConfiguration(DashboardConfiguration? configuration)
    {
        if (configuration is not null)
        {
            s_authorizedTabNames = configuration.AuthorizedTabNames is { } names ? [.. names] : [HomeTabName];
        }
    }

    /// <summary>Makes the tabs at start-up and loads those that the prewarm list names, so that they start capturing.</summary>
    public static void Prewarm()
    {
        if (!Preferences.HasKey(SerializableTab.TabsToPrewarm))
        {
            return;
        }

        foreach (var name in Preferences.GetString(SerializableTab.TabsToPrewarm).Split(',').Where(name => name.Length > 0))
        {
            InstanceAllContents();
            s_tabs.Find(tab => tab.ContentName == name)?.Load();
        }
    }

    /// <summary>Opens the window on the Home tab, or only unlocks it when it is locked.</summary>
    public void Activate()
    {
        if (IsLocked)
        {
            ResetLockState();
            return;
        }

        InstanceAllContents();
        foreach (var tab in s_tabs)
        {
            tab.Load();
        }

        PopulateDropdown();
        LoadPrefabs();
        ResetLockState();
        IsShown = true;
        ShowSceneArea(true);
        LoadContent(HomeTabName);
    }

    /// <summary>Closes the window: every tab saves, the tab bar empties and the tab objects are dropped.</summary>
    public void Deactivate()
    {
        IsShown = false;
        ShowSceneArea(false);
        GameTakesTouches(true);
        foreach (var tab in s_tabs)
        {
            tab.Save();
        }

        _tabButtons.Clear();
        UnloadContent();
        DropTabs();
        _dropdownOptions.Clear();
        (_dropdownValue, _isDropdownOpen) = (0, false);
        ResetScrollContent();
    }

    /// <summary>Locks the window: it fades and the game underneath takes every touch until it is opened again.</summary>
    public void OnLockedButtonFired()
    {
        s_isLocked = true;
        _isDropdownOpen = false;
        GameTakesTouches(true);
        ShowSceneArea(IsShown);
    }

    /// <summary>Unlocks the window, which takes the touches again while it is shown.</summary>
    public void ResetLockState()
    {
        s_isLocked = false;
        GameTakesTouches(false);
        ShowSceneArea(IsShown);
    }

    /// <summary>Shows the tab named by option <paramref name="index"/>; the first option names none and empties the window.</summary>
    public void OnDropdownChanged(int index)
    {
        foreach (var button in _tabButtons)
        {
            button.IsInteractable = true;
        }

        UnloadContent();
        _dropdownValue = index;
        if (index >= 0 && index < _dropdownOptions.Count)
        {
            LoadContent(_dropdownOptions[index]);
        }
    }

    /// <summary>Shows the tab of that name; nothing happens for a name no tab has.</summary>
    public void LoadContent(string name) => LoadContent(s_tabs.Find(tab => tab.ContentName == name));

    /// <summary>Shows the tab in the window and gives it a button in the bar; a tab a production build may not show is refused.</summary>
    public void LoadContent(IContent? content)
    {
        if (content is null || content == _activeTab || (!BuildInfo.IsDevelopmentBuild && !IsAuthorized(content)))
        {
            return;
        }

        UnloadContent();
        _activeTab = content;
        PrepareScrollContent(content);
        content.Load();
        content.LoadElements(_content);
        if (_tabButtons.Find(button => button.TabName == content.ContentName) is null)
        {
            var button = new TabButton { TabName = content.ContentName };
            _tabButtons.Add(button);
            if (content.TabIndex == -1)
            {
                content.TabIndex = _tabButtons.Count - 1;
            }

            _tabButtons.Remove(button);
            _tabButtons.Insert(Math.Clamp(content.TabIndex, 0, _tabButtons.Count), button);
        }

        SelectTabButton(content);
    }

    /// <summary>Takes a tab's button out of the bar and closes the gap; a tab shown now stays shown.</summary>
    public void OnTabRemoveFired(TabButton button)
    {
        if (s_tabs.Find(tab => tab.ContentName == button.TabName) is { } tab)
        {
            tab.TabIndex = -1;
        }

        _tabButtons.Remove(button);
        var ordered = GetOrderedTabs();
        for (var i = 0; i < ordered.Count; i++)
        {
            ordered[i].TabIndex = i;
        }
    }

    /// <summary>Shows or hides the frame time.</summary>
    public void ToggleFPSDisplay(bool on) => FrameTime.IsShown = on;

    /// <summary>Puts a dark plate behind the frame time, or takes it away.</summary>
    public void ToggleFPSDisplayBackground(bool on) => FrameTime.HasBackground = on;

    /// <summary>Whether the frame time is shown.</summary>
    public bool GetFPSDisplayState() => FrameTime.IsShown;

    /// <summary>Whether the frame time has its dark plate.</summary>
    public bool GetFPSDisplayBackgroundState() => FrameTime.HasBackground;

    /// <summary>The window's own input system, which takes over from the game's screens while it is open.</summary>
    protected override void OnCreate()
    {
        _inputHold = new GameInputHold(Transform, InputSystemName);
        BuildSceneArea();
    }

    /// <summary>Has every tab save and empties the tab bar.</summary>
    protected override void OnDestroy()
    {
        foreach (var tab in s_tabs)
        {
            tab.Save();
        }

        _tabButtons.Clear();
    }

    /// <summary>Draws the window while it is shown, scaled to fit 1024 by 768 units in the safe area, faded and dead but for the lock while locked.</summary>
    protected override void OnGui()
    {
        if (!IsShown)
        {
            return;
        }

        var scale = MathF.Min(Screen.Width / VirtualWidth, Screen.Height / VirtualHeight);
        Gui.Scale = new Vector2(scale);
        var area = new Rect(Screen.SafeArea.Min / scale, Screen.SafeArea.Size / scale);
        var wasEnabled = Gui.Enabled;
        if (IsLocked)
        {
            (Gui.Tint, Gui.Enabled) = (new Color(1f, 1f, 1f, LockedAlpha), false);
        }

        DrawBody(area with { Y = area.Y + BarHeight, Height = area.Height - BarHeight });
        DrawBar(area with { Height = BarHeight });
        if (IsLocked)
        {
            // The lock itself stays live, so that the faded window can be opened again from it.
            (Gui.Tint, Gui.Enabled) = (Color.White, wasEnabled);
        }

        (Gui.Scale, Gui.Tint, Gui.Enabled) = (Vector2.One, Color.White, wasEnabled);
    }

    private static void InstanceAllContents()
    {
        if (s_tabs.Count > 0)
        {
            return;
        }

        s_authorizedTabNames ??= [];
        foreach (var create in DashboardTabs.Factories)
        {
            var tab = create();
            if (BuildInfo.IsDevelopmentBuild || s_authorizedTabNames.Contains(tab.ContentName))
            {
                s_tabs.Add(tab);
            }
        }
    }

    /// <summary>Drops every tab object; those that hold on to something of the run's let go of it here.</summary>
    private static void DropTabs()
    {
        foreach (var tab in s_tabs)
        {
            (tab as IDisposable)?.Dispose();
        }

        s_tabs.Clear();
    }

    private static bool IsAuthorized(IContent content) => s_authorizedTabNames?.Contains(content.ContentName) == true;

    /// <summary>The tabs with a place in the bar, by place; of two with one place, the one made first.</summary>
    private static List<IContent> GetOrderedTabs() =>
        [.. s_tabs.Where(tab => tab.TabIndex != -1).GroupBy(tab => tab.TabIndex).OrderBy(group => group.Key).Select(group => group.First())];

    private void PopulateDropdown()
    {
        if (_dropdownOptions.Count == 0)
        {
            _dropdownOptions.Add(NoContentSelected);
            _dropdownOptions.AddRange(s_tabs.Where(tab => tab.DisplayInDashboard).Select(tab => tab.ContentName));
        }

        _dropdownValue = 0;
    }

    /// <summary>Puts back the buttons of the tabs that have a saved place, renumbered 0, 1, 2 in their saved order.</summary>
    private void LoadPrefabs()
    {
        var ordered = GetOrderedTabs();
        for (var i = 0; i < ordered.Count; i++)
        {
            if (_tabButtons.Find(button => button.TabName == ordered[i].ContentName) is null)
            {
                _tabButtons.Insert(Math.Min(i, _tabButtons.Count), new TabButton { TabName = ordered[i].ContentName });
                ordered[i].TabIndex = i;
            }
        }
    }

    private void UnloadContent()
    {
        if (_activeTab is { } shown)
        {
            shown.Save();
            shown.UnloadElements();
            _activeTab = null;
        }
    }

    private void PrepareScrollContent(IContent content)
    {
        if (content is IScrollableContent scrollable)
        {
            if (scrollable.ScrollContentType != _currentContentType)
            {
                _content.Clear();
                _currentContentType = scrollable.ScrollContentType;
            }
        }
        else
        {
            ResetScrollContent();
        }

        _scroll = Vector2.Zero;
    }

    private void ResetScrollContent()
    {
        _content.Clear();
        _currentContentType = ScrollContentType.None;
    }

    private void SelectTabButton(IContent content)
    {
        foreach (var button in _tabButtons)
        {
            button.IsInteractable = button.TabName != content.ContentName;
        }

        var option = _dropdownOptions.IndexOf(content.ContentName);
        if (option >= 0)
        {
            _dropdownValue = option;
        }
    }

    /// <summary>
    /// While the window takes input the game gets none, neither touches nor taps on its screens' controls; locked or
    /// closed, it gets both back.
    /// </summary>
    private void GameTakesTouches(bool takes)
    {
        if (takes)
        {
            _inputHold?.Release();
        }
        else
        {
            _inputHold?.Hold();
        }
    }
}
