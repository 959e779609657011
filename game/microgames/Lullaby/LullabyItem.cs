using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The arrow that shows which way to swipe, with a hand that flicks that way again and again until the child does.</summary>
public class LullabyItem : Component
{
    public enum eDirection
    {
        UP = 0,
        RIGHT = 1,
        DOWN = 2,
        LEFT = 3,
    }

    public const float ROTATION_FACTOR = -90f;
    public const float HINT_TIME = 1f;

    private readonly Dictionary<string, object?> m_HintParameters = [];
    private readonly Timer m_HintTimer = new() { IsHandlingPauseManager = true };
    private bool m_IsMoving;

    [Saved] public FlickHandHint? HandHint { get; set; }

    /// <summary>Holds the arrow's art and the two ends of the flick, and turns with the direction.</summary>
    [Saved] public Transform? RotationContainer { get; set; }

    [Saved] public Transform? HintOrigin { get; set; }

    [Saved] public Transform? HintTarget { get; set; }

    public eDirection Direction { get; private set; }

    /// <summary>Whether the hand is flicking or waiting to flick again.</summary>
    public bool IsMoving => m_IsMoving;

    /// <summary>Points the arrow the new way and hides it until it is shown.</summary>
    public void Initialize(eDirection direction)
    {
        if (m_HintParameters.Count == 0)
        {
            m_HintTimer.OnDone = Show;
            GenericFunctions.InitializeHint(eMicrogame.LULLABY, HandHint, onDone: OnHintDone);
            m_HintParameters[FlickHandHint.PARAM_ORIGIN] = HintOrigin;
            m_HintParameters[FlickHandHint.PARAM_TARGET] = HintTarget;
            m_HintParameters[FlickHandHint.PARAM_IMMEDIATE] = true;
        }

        Direction = direction;
        if (RotationContainer.Exists())
        {
            RotationContainer.EulerAngles = new Vector3(0f, 0f, (int)direction * ROTATION_FACTOR);
        }

        Hide();
    }

    /// <summary>Shows the arrow and arms the flicking hand.</summary>
    public void Show()
    {
        if (m_IsMoving)
        {
            Hide();
        }

        HandHint.OrNull()?.StartHint(m_HintParameters);
        m_IsMoving = true;
    }

    public void Hide()
    {
        HandHint.OrNull()?.StopHint();
        m_HintTimer.Stop();
        m_IsMoving = false;
    }

    protected override void OnFrame() => m_HintTimer.Update();

    /// <summary>The flick is over: after a breath the hand flicks again.</summary>
    private void OnHintDone() => m_HintTimer.Start(HINT_TIME);
}
