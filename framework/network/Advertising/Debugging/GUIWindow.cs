using Tolvo.TouchInput;

namespace Tolvo.Advertising.Debugging;

/// <summary>
/// A draggable developer window over the game that takes the game's touches while the pointer rests on it. Every
/// window of this kind shares one place on the screen.
/// </summary>
public abstract class GUIWindow : GuiBehaviour
{
    /// <summary>The font is the screen's shorter side divided by this.</summary>
    public const float FONT_SCALE = 40f;

    private static readonly Color BackgroundColour = new(0f, 0f, 0f, 0.7f);

    private bool m_ConsoleTouchesEnabled;

    /// <summary>The font size of the current pass, set from the screen each time the window is drawn.</summary>
    public static float m_FontSize { get; private set; } = 16f;

    /// <summary>The window's width: the screen's divided by 1.3, set when the window is made.</summary>
    public static float CONSOLE_WINDOW_W { get; private set; }

    /// <summary>The window's height: the screen's divided by 1.3, set when the window is made.</summary>
    public static float CONSOLE_WINDOW_H { get; private set; }

    /// <summary>Where the window lies; it keeps wherever the developer dragged it.</summary>
    public static Rect m_ConsoleWindowRect { get; protected set; }

    /// <summary>The event system switched off while the pointer rests on the window, found at the first pass.</summary>
    public static EventSystem? m_CurrentEventSystem { get; private set; }

    /// <summary>Whether this window holds the game's touches now.</summary>
    public bool TouchesTaken => m_ConsoleTouchesEnabled;

    /// <summary>The styles of this pass, sized to the screen.</summary>
    protected static GuiStyle ButtonStyle => GuiStyle.Button with { FontSize = (int)m_FontSize, WordWrap = true };

    /// <summary>The label style of this pass, sized to the screen.</summary>
    protected static GuiStyle LabelStyle => GuiStyle.Label with { FontSize = (int)m_FontSize, WordWrap = true };

    /// <summary>The window's own pass: takes or gives back the touches, then draws the window where it was left.</summary>
    protected override void OnGui()
    {
        Gui.Scale = Vector2.One;
        m_CurrentEventSystem ??= EventSystem.Current;
        if (m_ConsoleWindowRect.Contains(PointerPosition()))
        {
            DisableTouches();
        }
        else
        {
            EnableTouches();
        }

        m_ConsoleWindowRect = Gui.Window(m_ConsoleWindowRect, "", () => DrawConsoleWindow(0), GuiStyle.Box with { Background = Color.Clear });
    }

    /// <summary>The dark backing and this pass's font size.</summary>
    protected virtual void DrawConsoleWindow(int id)
    {
        Gui.Box(new Rect(-GuiStyle.Box.Padding, -GuiStyle.Box.Measure("Ag").Y, m_ConsoleWindowRect.Width, m_ConsoleWindowRect.Height),
            "", GuiStyle.Box with { Background = BackgroundColour });
        m_FontSize = MathF.Min(Screen.Width, Screen.Height) / FONT_SCALE;
    }

    /// <summary>Gives the touches back to the game, if this window took them.</summary>
    protected virtual void EnableTouches()
    {
        if (!m_ConsoleTouchesEnabled)
        {
            return;
        }

        if (!TouchManager.IsInstanceNull)
        {
            TouchManager.Instance.IsHandlingTouches = true;
        }

        m_CurrentEventSystem?.Enabled = true;
        m_ConsoleTouchesEnabled = false;
    }

    /// <summary>Takes the game's touches and event system, if this window does not hold them already.</summary>
    protected virtual void DisableTouches()
    {
        if (m_ConsoleTouchesEnabled)
        {
            return;
        }

        if (!TouchManager.IsInstanceNull)
        {
            TouchManager.Instance.IsHandlingTouches = false;
        }

        m_CurrentEventSystem?.Enabled = false;
        m_ConsoleTouchesEnabled = true;
    }

    /// <summary>Sizes the window to the screen and centres it near the top.</summary>
    protected override void OnCreate()
    {
        CONSOLE_WINDOW_W = Screen.Width / 1.3f;
        CONSOLE_WINDOW_H = Screen.Height / 1.3f;
        m_ConsoleWindowRect = new Rect((Screen.Width - CONSOLE_WINDOW_W) * 0.5f, 100f, CONSOLE_WINDOW_W, CONSOLE_WINDOW_H);
    }

    /// <summary>A destroyed window never leaves the game without its touches.</summary>
    protected override void OnDestroy() => EnableTouches();

    /// <summary>The pointer from the top left of the screen, as the window's rectangle is measured.</summary>
    private static Vector2 PointerPosition()
    {
        var touches = Input.Touches;
        var position = touches.Length > 0 ? touches[0].Position : Input.MousePosition;
        return new Vector2(position.X, Screen.Height - position.Y);
    }
}
