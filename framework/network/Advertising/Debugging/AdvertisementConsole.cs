using Tolvo.Core;

namespace Tolvo.Advertising.Debugging;

/// <summary>
/// The placement layer's developer log: lines with a level, shown as rows with level filters on the canvas and in a
/// draggable window opened by a floating button. It exists only in development builds.
/// </summary>
public sealed partial class AdvertisementConsole : GUIWindow
{
    /// <summary>The resource path of the console's template.</summary>
    public const string TemplatePath = "Prefabs/AdvertisementConsoleLegacy";

    /// <summary>More rows than this and the next refresh starts the canvas view afresh.</summary>
    private const int MaxRows = 200;

    private const string AllToggle = "All";

    private static readonly Dictionary<eLevel, Color> s_levelColours = new()
    {
        [eLevel.SUCCESS] = new Color(0f, 1f, 0f, 1f),
        [eLevel.INFO] = new Color(1f, 1f, 1f, 1f),
        [eLevel.WARNING] = new Color(1f, 0.92156863f, 0.015686275f, 1f),
        [eLevel.ERROR] = new Color(1f, 0f, 0f, 1f),
    };

    private static List<AdvertisementEvent> m_ConsoleContents = [];
    private static List<AdvertisementEvent> m_tempList = [];
    private static Vector2 m_ScrollPosition;
    private static float m_ScrollBarWidth;
    private static AdvertisementConsole? m_Instance;

    private readonly Dictionary<Toggle, Action<bool>> _toggleHandlers = [];

    /// <summary>How a console line reads: its colour and its level filter.</summary>
    public enum eLevel
    {
        /// <summary>Something finished well, in green.</summary>
        SUCCESS,
        /// <summary>A plain step, in white.</summary>
        INFO,
        /// <summary>Something went wrong but was handled, in yellow.</summary>
        WARNING,
        /// <summary>A failure, in red.</summary>
        ERROR,
    }

    /// <summary>
    /// Whether lines are recorded at all. Off, every log call of the placement layer returns at once, so the
    /// console costs nothing in any build and stays empty.
    /// </summary>
    public static bool IsEnabled { get; internal set; }

    /// <summary>Whether the draggable window is shown.</summary>
    public static bool ShowGUIConsole { get; set; }

    /// <summary>The live console, when one was created.</summary>
    public static AdvertisementConsole? Instance => m_Instance.OrNull();

    /// <summary>The lines recorded, oldest first.</summary>
    public static IReadOnlyList<AdvertisementEvent> Contents => m_ConsoleContents;

    /// <summary>The template of one row: an object carrying a text.</summary>
    [Saved] public SceneObject? m_GridTemplate { get; set; }

    /// <summary>The parent under which the rows are made.</summary>
    [Saved] public Transform? m_GridParent { get; set; }

    /// <summary>The scroll view of the canvas rows.</summary>
    [Saved] public ScrollRect? m_ConsoleScrollRect { get; set; }

    /// <summary>The button that clears the console.</summary>
    [Saved] public Button? m_ClearButton { get; set; }

    /// <summary>Level filters, each named after a level, or "All".</summary>
    [Saved] public Toggle[] m_Toggles { get; set; } = [];

    /// <summary>The floating button that opens the window.</summary>
    [Saved] public ToggleAdvertisementConsoleButton? m_ToggleButton { get; set; }

    /// <summary>The colour of a level's lines.</summary>
    public static Color LevelColour(eLevel level) => s_levelColours[level];

    /// <summary>Adds a line; the canvas view makes its row at its next refresh.</summary>
    public static void LogMessage(eLevel level, string log)
    {
        if (!IsEnabled || !BuildInfo.IsDevelopmentBuild)
        {
            return;
        }

        m_ConsoleContents.Add(new AdvertisementEvent(log, level, null));
        m_ScrollPosition.Y = float.PositiveInfinity;
    }

    /// <summary>Adds a line for a provider's answer, marked as such.</summary>
    public static void LogServiceResponse(eLevel level, string message) => LogMessage(level, "|-> SDK response: " + message);

    /// <summary>Creates the console from its template, in development builds only.</summary>
    public static void Load()
    {
        if (!BuildInfo.IsDevelopmentBuild)
        {
            return;
        }

        if (Resources.Load<SceneObject>(TemplatePath) is not { } template)
        {
            Detolvo.LogError(nameof(AdvertisementConsole), "Could not find the Resource AdvertisementConsole, please check the Resources folder in the AdvertisementHelper module");
            return;
        }

        Instantiate(template);
    }

    /// <summary>Shows or hides the draggable window.</summary>
    public static void ToggleGUIConsole(bool show) => ShowGUIConsole = show;

    /// <summary>Shows or hides the floating button that opens the window.</summary>
    public static void SetToggleButtonVisibility(bool visible) => m_Instance.OrNull()?.m_ToggleButton.OrNull()?.SetVisible(visible);

    /// <summary>Makes the rows that are missing, after clearing everything once the rows grow too many.</summary>
    public static void RefreshConsole()
    {
        if (m_Instance.OrNull() is not { m_ConsoleScrollRect: not null } console)
        {
            return;
        }

        if (m_tempList.Count > MaxRows)
        {
            ClearConsole();
        }

        m_tempList = m_ConsoleContents;
        for (var i = 0; i < m_ConsoleContents.Count; i++)
        {
            if (m_ConsoleContents[i].logObject is null)
            {
                m_ConsoleContents[i] = m_ConsoleContents[i] with { logObject = console.CreateRow(m_ConsoleContents[i]) };
            }
        }

        ScrollToBottom();
    }

    /// <summary>Scrolls the canvas rows to the newest.</summary>
    public static void ScrollToBottom()
    {
        if (m_Instance.OrNull()?.m_ConsoleScrollRect is not { } scroll)
        {
            return;
        }

        InterfaceCanvas.ForceUpdateCanvases();
        scroll.VerticalNormalizedPosition = 0f;
        InterfaceCanvas.ForceUpdateCanvases();
    }

    /// <summary>Removes every row and line, then refreshes.</summary>
    public static void ClearConsole()
    {
        foreach (var entry in m_ConsoleContents.Concat(m_tempList))
        {
            if (entry.logObject.OrNull() is { } row)
            {
                Destroy(row);
            }
        }

        m_ConsoleContents.Clear();
        m_tempList.Clear();
        RefreshConsole();
    }

    /// <summary>Records the live console, hides its floating button and wires its filters and clear button.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        m_Instance = this;
        m_ScrollBarWidth = Screen.Width * 0.05f;
        m_ToggleButton.OrNull()?.SetVisible(false);
        foreach (var toggle in m_Toggles)
        {
            Action<bool> handler = isOn => OnToggleChanged(toggle, isOn);
            _toggleHandlers[toggle] = handler;
            toggle.IsOnChanged += handler;
        }

        m_ClearButton?.OnClick += ClearConsole;
        RefreshConsole();
    }

    /// <summary>Scrolls to the newest row.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        ScrollToBottom();
    }

    /// <summary>Unwires the filters and clear button and forgets the live console.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var (toggle, handler) in _toggleHandlers)
        {
            toggle.IsOnChanged -= handler;
        }

        _toggleHandlers.Clear();
        m_ClearButton?.OnClick -= ClearConsole;
        if (ReferenceEquals(m_Instance, this))
        {
            m_Instance = null;
        }
    }

    /// <summary>Draws the window only while it is asked to show.</summary>
    protected override void OnGui()
    {
        if (ShowGUIConsole)
        {
            base.OnGui();
        }
    }

    /// <summary>Draws a clear button over the window's lines, each in its level's colour.</summary>
    protected override void DrawConsoleWindow(int id)
    {
        base.DrawConsoleWindow(id);
        if (!BuildInfo.IsDevelopmentBuild)
        {
            return;
        }

        var width = m_ConsoleWindowRect.Width - 2f * GuiStyle.Box.Padding;
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button("Clear Console", ButtonStyle, width))
        {
            // Only the window's list: rows already on the canvas stay where they are.
            m_ConsoleContents.Clear();
        }

        GuiLayout.EndHorizontal();
        DrawLines(GuiLayout.GetRect(new Vector2(width, m_ConsoleWindowRect.Height * 0.9f - GuiStyle.Box.Measure("Ag").Y)));
    }

    private static void DrawLines(Rect area)
    {
        var lineHeight = LabelStyle.Measure("Ag").Y;
        var content = new Rect(0f, 0f, area.Width - m_ScrollBarWidth, m_ConsoleContents.Count * lineHeight);
        m_ScrollPosition = Gui.BeginScrollView(area, m_ScrollPosition, content);
        for (var i = 0; i < m_ConsoleContents.Count; i++)
        {
            Gui.ContentColor = LevelColour(m_ConsoleContents[i].level);
            Gui.Label(new Rect(0f, i * lineHeight, content.Width, lineHeight), m_ConsoleContents[i].log, LabelStyle);
        }

        Gui.ContentColor = Color.White;
        Gui.EndScrollView();
        DrawScrollBar(area, content.Height);
    }

    /// <summary>A thumb of the fixed width along the right edge, showing how far down the list is.</summary>
    private static void DrawScrollBar(Rect area, float contentHeight)
    {
        if (contentHeight <= area.Height)
        {
            return;
        }

        var bar = new Rect(area.Max.X - m_ScrollBarWidth, area.Min.Y, m_ScrollBarWidth, area.Height);
        var thumbHeight = area.Height * area.Height / contentHeight;
        var thumbTop = (area.Height - thumbHeight) * (m_ScrollPosition.Y / (contentHeight - area.Height));
        Gui.Box(bar, "", GuiStyle.Box);
        Gui.Box(new Rect(bar.Min.X, bar.Min.Y + thumbTop, m_ScrollBarWidth, thumbHeight), "", GuiStyle.Button);
    }

    private SceneObject? CreateRow(AdvertisementEvent entry)
    {
        var row = m_GridTemplate is null || m_GridParent is null ? null : Instantiate(m_GridTemplate, m_GridParent);
        if (row?.GetComponentInChildren<Text>() is not { } text)
        {
            Detolvo.LogError(nameof(AdvertisementConsole), "Problem instantiating console logs");
            if (row.OrNull() is { } broken)
            {
                Destroy(broken);
            }

            return null;
        }

        text.Value = entry.log;
        text.Color = LevelColour(entry.level);
        row.SetActive(true);
        return row;
    }

    /// <summary>Only the toggle that changed is consulted: turning any one off leaves every row hidden.</summary>
    private static void OnToggleChanged(Toggle toggle, bool isOn)
    {
        foreach (var entry in m_ConsoleContents)
        {
            entry.logObject.OrNull()?.SetActive(false);
        }

        var name = toggle.SceneObject.Name;
        foreach (var entry in m_ConsoleContents.Where(entry => name == AllToggle || entry.level.ToString() == name))
        {
            entry.logObject.OrNull()?.SetActive(isOn);
        }

        RefreshConsole();
    }
}
