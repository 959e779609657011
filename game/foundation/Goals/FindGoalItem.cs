using Tolvo.Audio;
using Tolvo.UI;

namespace SundrelQuest;

/// <summary>An item to collect on a find quest: it waits still, then shakes every few seconds until the child taps it.</summary>
public class FindGoalItem : GoalItem
{
    public const float PUNCH_ANGLE = 50f;
    public const float PUNCH_TIME = 0.5f;
    public const float DEFAULT_SHAKE_DELAY = 2f;
    public const string SHAKE_DELAY_KEY = "GoalItemShakeDelay";
    public const string TAP_SFX = "VSMQ_IG_ItemToTray";

    private Timer? m_ShakeTimer;

    [Saved] public UIButton? m_Button { get; set; }

    [Saved] public AudioClip? m_ItemRetrievedGenericSFX { get; set; }

    [Saved] public AudioClip? m_ItemRetrievedSquirrelSFX { get; set; }

    /// <summary>Makes the shake timer and leaves the item untappable until it is asked to shake.</summary>
    public override void Initialize()
    {
        var delay = ConfigurationManager.Instance.GetFloatValue(SHAKE_DELAY_KEY, DEFAULT_SHAKE_DELAY);
        m_ShakeTimer = new Timer(delay) { IsHandlingPauseManager = true };
        m_ShakeTimer.OnDone += OnShakeTimerDone;
        SetTappable(false);
    }

    public void StartShake()
    {
        SetTappable(true);
        OnShakeTimerDone();
    }

    public void OnShakeTimerDone()
    {
        Transform.PunchRotation(new Vector3(0f, 0f, PUNCH_ANGLE), PUNCH_TIME, 10, 1f);
        m_ShakeTimer?.Start();
    }

    /// <summary>A tap plays the tray sound, stops the shaking, runs the response and is counted.</summary>
    public void SetOnButtonDown(UIButtonResponse? onButtonDown)
    {
        if (m_Button is not { } button)
        {
            return;
        }

        button.ButtonDownResponse += () => AudioManager.Instance?.PlaySFX(TAP_SFX, false, 0f, 1f);
        button.ButtonDownResponse += () => m_ShakeTimer?.Stop();
        button.ButtonDownResponse += onButtonDown;
        button.ButtonDownResponse += () => Telemetry.Item_Collected(Name);
    }

    public void PlayItemRetrievedSFX(bool isAnimalMicrogame) =>
        AudioManager.Instance?.PlaySFX(isAnimalMicrogame ? m_ItemRetrievedSquirrelSFX : m_ItemRetrievedGenericSFX);

    protected override void OnFrame() => m_ShakeTimer?.Update();

    private void SetTappable(bool tappable)
    {
        if (m_Button?.GetComponent<Collider2D>() is { } collider2D)
        {
            collider2D.Enabled = tappable;
        }

        if (m_Button?.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = tappable;
        }
    }
}
