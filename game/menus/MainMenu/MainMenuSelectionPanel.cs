/*
 * Opens and closes the bar of portraits over several frames. OnCreate counts the buttons,
 * InitializeSelectionPanel then works out widths and duration, and Show and Hide only set the
 * state, the clock and the callbacks. OnLateFrame turns the clock into a share from 0 (buttons
 * stacked at X 0) to 1 (full row), moves everything by it and calls back at the end. Even an
 * immediate show or hide therefore finishes in the next unpaused OnLateFrame, not inside the call.
 */
namespace SundrelQuest;

/// <summary>The bar of portraits: it grows from one button's width to the whole row, the buttons sliding out to their places.</summary>
public class MainMenuSelectionPanel : Component
{
    public const float PANEL_HIDDEN_SCALE_Y = 0.5f;

    public enum eState
    {
        NONE,
        IS_HIDDEN,
        HIDE,
        IS_SHOWN,
        SHOW,
    }

    private Action? m_OnShown;
    private Action? m_OnHidden;
    private float m_CurrentTime;
    private int m_NumButtons;
    private float m_ButtonWidth;
    private float m_ShownWidth;
    private float m_HiddenWidth;
    private float m_AnimationTime;

    /// <summary>The bar's own drawing, scaled in height and switched with the bar.</summary>
    [Saved] public Transform? m_AssetAnchor { get; set; }

    [Saved] public List<SceneObject> m_Buttons { get; set; } = [];

    [Saved] public float m_SpaceBetweenButtons { get; set; } = 15f;

    [Saved] public float m_TimePerButton { get; set; } = 0.05f;

    public eState State { get; private set; } = eState.NONE;

    /// <summary>From the first button's left edge to the last counted button's right edge.</summary>
    public float CurrentWidth => m_NumButtons == 0 || !m_Buttons[0].Exists()
        ? m_ButtonWidth
        : m_ButtonWidth + (m_Buttons[m_NumButtons - 1].Transform.Position.X - m_Buttons[0].Transform.Position.X);

    public float HalfButtonWidth => m_ButtonWidth / 2f;

    public void InitializeSelectionPanel()
    {
        MeasureButtonWidth();
        var n = m_NumButtons;
        // Six buttons 100 wide with gaps of 15 give 600 + 75 = 675, and at 0.05 seconds per button
        // the bar takes 0.3 seconds.
        m_ShownWidth = m_ButtonWidth * n + m_SpaceBetweenButtons * (n - 1);
        m_HiddenWidth = m_ButtonWidth;
        m_AnimationTime = m_TimePerButton * n;
        for (var i = 0; i < m_Buttons.Count; i++)
        {
            m_Buttons[i].OrNull()?.SetActive(i < n);
        }
    }

    /// <summary>Opens the bar; a show that interrupts a hide goes on from where the bar is.</summary>
    public void Show(Action? onShown, bool immediate)
    {
        m_OnShown = onShown;
        // The opposite callback is dropped, so an interrupted hide never reports that it finished.
        m_OnHidden = null;
        EnableAssets(true);
        if (State is eState.IS_SHOWN or eState.SHOW)
        {
            return;
        }

        State = eState.SHOW;
        m_CurrentTime = m_AnimationTime * (immediate ? 1f : Progress);
    }

    public void Hide(Action? onHidden, bool immediate)
    {
        m_OnShown = null;
        m_OnHidden = onHidden;
        if (State is eState.IS_HIDDEN or eState.HIDE)
        {
            return;
        }

        State = eState.HIDE;
        // The clock starts at the share already closed: at 0.4 open, a 0.3 second hide starts at
        // 0.18, and 1 - 0.6 gives 0.4 again, so the bar doesn't jump.
        m_CurrentTime = m_AnimationTime * (immediate ? 1f : 1f - Progress);
    }

    public void EnableAssets(bool enable) => m_AssetAnchor.OrNull()?.SceneObject.SetActive(enable);

    protected override void OnCreate()
    {
        m_NumButtons = m_Buttons.Count;
        MeasureButtonWidth();
        if (m_AssetAnchor.Exists())
        {
            m_AssetAnchor.LocalScale = new Vector3(1f, PANEL_HIDDEN_SCALE_Y, 1f);
        }

        EnableAssets(false);
    }

    protected override void OnLateFrame()
    {
        if (State is not (eState.SHOW or eState.HIDE) || PauseManager.Instance.IsPaused)
        {
            return;
        }

        m_CurrentTime += Time.Delta;
        // A duration of zero counts as finished, which also avoids dividing by zero.
        var ratio = m_AnimationTime <= 0f ? 1f : Maths.Clamp01(m_CurrentTime / m_AnimationTime);
        var shown = State == eState.SHOW ? ratio : 1f - ratio;
        if (m_AssetAnchor.Exists())
        {
            m_AssetAnchor.LocalScale = m_AssetAnchor.LocalScale with { Y = PANEL_HIDDEN_SCALE_Y + (1f - PANEL_HIDDEN_SCALE_Y) * shown };
        }

        for (var i = 0; i < m_NumButtons; i++)
        {
            if (m_Buttons[i].OrNull()?.Transform is { } button)
            {
                button.LocalPosition = button.LocalPosition with { X = SlotX(i) * shown };
            }
        }

        if (m_CurrentTime < m_AnimationTime)
        {
            return;
        }

        if (State == eState.SHOW)
        {
            // State and callback are settled before the call, so the callback may itself call Hide
            // without its new values being overwritten.
            State = eState.IS_SHOWN;
            var shownCallback = m_OnShown;
            m_OnShown = null;
            shownCallback?.Invoke();
        }
        else
        {
            EnableAssets(false);
            State = eState.IS_HIDDEN;
            var hiddenCallback = m_OnHidden;
            m_OnHidden = null;
            hiddenCallback?.Invoke();
        }
    }

    /// <summary>A sprite has its size only once its atlas has drawn it, which may be after creation; the bar measures again as it opens.</summary>
    private void MeasureButtonWidth()
    {
        var first = m_Buttons.FirstOrDefault().OrNull()?.GetComponentInChildren<Renderer>(includeInactive: true);
        // Extents are half the size, hence the doubling.
        m_ButtonWidth = first is null ? 0f : 2f * first.Bounds.Extents.X;
    }

    /// <summary>
    /// Reads from the buttons' positions how far open the bar is: between 100 and 675, a width of
    /// 330 gives 230 / 575 = 0.4. A row with nothing to slide, such as a single button, counts as
    /// open.
    /// </summary>
    private float Progress => m_ShownWidth - m_HiddenWidth <= 0f
        ? 1f
        : Maths.Clamp01((CurrentWidth - m_HiddenWidth) / (m_ShownWidth - m_HiddenWidth));

    /// <summary>
    /// Centres the row on X 0: with six buttons 100 wide and gaps of 15, slot 0 is at 50 - 337.5 =
    /// -287.5 and slot 5 at 287.5.
    /// </summary>
    private float SlotX(int index) => m_ButtonWidth / 2f - m_ShownWidth / 2f + (m_ButtonWidth + m_SpaceBetweenButtons) * index;
}
