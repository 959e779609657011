/*
 * Shows a flick as a chain of phases: the hand presses at the start point, pauses, moves straight
 * to the end point, pauses again, then loops or stops. StartHint with parameters works out both
 * points, which a run only reads. The base's phase timer paces the chain, while m_RatioTimer lifts
 * the finger during the move.
 */
namespace SundrelQuest;

/// <summary>A hand that flicks from one point towards another.</summary>
public class FlickHandHint : HandHint
{
    public const string PARAM_ORIGIN = "origin";
    public const string PARAM_TARGET = "target";
    public const string PARAM_IMMEDIATE = "immediate";

    protected Vector3 m_EndPosition;
    protected Vector3 m_Target;
    protected Timer? m_RatioTimer;
    private Vector3 m_FlickStart;

    /// <summary>How long the flick's move lasts.</summary>
    [Saved] public float m_HintTweenTime { get; set; } = 0.5f;

    /// <summary>The share of the move after which the finger lifts.</summary>
    [Saved] public float m_FlickCompletionRatio { get; set; } = 0.5f;

    [Saved] public float m_FlickDistance { get; set; } = 60f;

    /// <summary>Reads "origin" and "target" transforms and "immediate", then arms the hint.</summary>
    public override void StartHint(IReadOnlyDictionary<string, object?> parameters)
    {
        var origin = (parameters.GetValueOrDefault(PARAM_ORIGIN) as Transform)?.Position ?? Vector3.Zero;
        // Without a target the one from the last call stays, whereas a missing origin falls back
        // to zero.
        if (parameters.GetValueOrDefault(PARAM_TARGET) is Transform target)
        {
            m_Target = target.Position;
        }

        var towards = m_Target - origin;
        // Normalizing a zero vector gives NaN, so when the two points coincide the hand flicks in
        // place.
        var direction = towards.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(towards);
        m_FlickStart = origin + m_CenteredOffset;
        // The target gives only the direction: from origin (0, 0, 0) towards (300, 0, 0), with the
        // default offset and distance, the hand goes from (-15, 65, 0) to (45, 65, 0).
        m_EndPosition = m_FlickStart + direction * m_FlickDistance;
        StartHint(parameters.GetValueOrDefault(PARAM_IMMEDIATE) is true);
    }

    public override void StartHint()
    {
        StopHint();
        // Made here but started in OnHintStarted, together with the move; by default 0.5 * 0.5
        // lifts the finger 0.25 seconds into it.
        m_RatioTimer = new Timer(m_HintTweenTime * m_FlickCompletionRatio) { OnDone = () => Play(ANIM_NAME_TOUCH_END) };
        m_IsPlaying = true;
        KeepUnitScale();
        Hint();
    }

    public override void StopHint()
    {
        m_RatioTimer?.Stop();
        base.StopHint();
    }

    protected override void Hint()
    {
        if (Hand is { } hand)
        {
            hand.Transform.Position = m_FlickStart;
        }

        ShowHand(true);
        Play(ANIM_NAME_TOUCH_START, ANIM_NAME_TOUCHING);
        StartPhase(m_TimerTime, OnHintStarted);
    }

    protected override void OnHintStarted()
    {
        base.OnHintStarted();
        StartTrail();
        Hand?.Transform.MoveTo(m_EndPosition, m_HintTweenTime).Eased(Ease.Linear).WhenDone(OnHintDone);
        m_RatioTimer?.Start();
    }

    protected override void OnHintDone()
    {
        OnHintUpdated();
        m_Animation?.Queue(ANIM_NAME_IDLE);
        StartPhase(m_TimerTime, LoopHint);
        m_ParticleTrail?.Stop();
    }

    protected override void LoopHint()
    {
        ShowHand(false);
        if (m_IsLooping)
        {
            base.LoopHint();
        }
        else
        {
            // Stops before m_OnDone is told, so a callback that starts the hint again is not
            // undone.
            StopHint();
            base.OnHintDone();
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!PauseManager.Instance.IsPaused)
        {
            m_RatioTimer?.Update();
        }
    }
}
