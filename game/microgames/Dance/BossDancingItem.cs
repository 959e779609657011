using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>A boss's dancing heads: they dance out of step, one screams now and then, and each round of the dance defeats the next.</summary>
public class BossDancingItem : DancingItem
{
    public const float ANIMATION_MIN_DESYNC_DELAY = 0.2f;
    public const float ANIMATION_MAX_DESYNC_DELAY = 0.8f;
    public const float SCREAM_DELAY = 5f;
    public const float SCREAM_SFX_DELAY = 0.5f;
    public const string CLIP_SHADER_NAME = "Tolvo Studios/Clip Height Alpha";
    public const string CLIP_SHADER_BOTTOM_PROPERTY = "_PositionBottom";
    public const string ANIMATION_EVENT_NAME = "OnAnimationEvent";

    private readonly Timer m_AnimationTimer = new() { IsHandlingPauseManager = true };
    private readonly List<int> m_RandomIndexOrder = [];
    private int m_RandomAnimationCounter;

    [Saved] public List<string> ScreamAnimationNames { get; set; } = [];

    /// <summary>The height below which the heads are cut off, as if they rose out of water.</summary>
    [Saved] public float ClipHeightBottom { get; set; }

    [Saved] public List<AudioClip> ScreamSFX { get; set; } = [];

    /// <summary>How many heads are defeated: those below this index.</summary>
    public int MicrogameCompletedAnimationIndex { get; private set; }

    public bool ShouldPlayScreamAnimation { get; private set; }

    /// <summary>The order in which heads start and scream; defeated heads leave it after the start.</summary>
    public IReadOnlyList<int> RandomIndexOrder => m_RandomIndexOrder;

    /// <summary>The gem was tapped: the next scream comes at the end of the chosen head's idle loop.</summary>
    public void Scream()
    {
        m_AnimationTimer.Stop();
        ShouldPlayScreamAnimation = true;
    }

    public void LoadShader()
    {
        var renderers = Parts.SelectMany(part => part.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true)).ToList();
        MaskShaders.Apply(renderers, CLIP_SHADER_NAME);
        foreach (var renderer in renderers)
        {
            renderer.Material.SetFloat(CLIP_SHADER_BOTTOM_PROPERTY, ClipHeightBottom);
        }
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        if (subject is AnimationEventTrigger && args is int id)
        {
            OnIdleAnimationEnded(id);
        }
    }

    /// <summary>Defeats the next head in index order and brings in the one after it.</summary>
    public override void RoundCompleted()
    {
        base.RoundCompleted();
        var parts = Animations;
        if (MicrogameCompletedAnimationIndex < parts.Count)
        {
            parts[MicrogameCompletedAnimationIndex].OrNull()?.Play(MicrogameCompleteAnimationName);
        }

        MicrogameCompletedAnimationIndex++;
        // The next head rises into the fight and dances on, so that its screams still come.
        if (MicrogameCompletedAnimationIndex < parts.Count && parts[MicrogameCompletedAnimationIndex].OrNull() is { } next)
        {
            next.Play(MicrogameIntroAnimationName);
            next.Queue(IdleAnimationName);
        }

        InitRandomIndexList(true);
        if (m_RandomAnimationCounter >= m_RandomIndexOrder.Count)
        {
            m_RandomAnimationCounter = 0;
        }
    }

    public override void MicrogameCompleted()
    {
    }

    /// <summary>Marks the end of the first head's idle loop and starts the heads one by one, out of step.</summary>
    protected override void OnCreate()
    {
        if (Animations.Count > 0)
        {
            if (Animations[0].OrNull()?[IdleAnimationName] is { } idle)
            {
                idle.Clip.AddEvent(new ClipEvent(idle.Length, ANIMATION_EVENT_NAME));
            }

            for (var i = 0; i < Animations.Count; i++)
            {
                if (Animations[i].OrNull() is not { } part)
                {
                    continue;
                }

                var trigger = part.SceneObject.GetComponent<AnimationEventTrigger>() ?? part.SceneObject.AddComponent<AnimationEventTrigger>();
                trigger.ID = i;
                trigger.RegisterObserver(this);
            }
        }

        InitRandomIndexList(false);
        m_AnimationTimer.OnDone = OnInitialAnimationTimerDone;
        m_AnimationTimer.Start(Rng.Range(ANIMATION_MIN_DESYNC_DELAY, ANIMATION_MAX_DESYNC_DELAY));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        m_AnimationTimer.Update();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_AnimationTimer.OnDone = null;
    }

    /// <summary>The heads in a shuffled order, all of them or only those not yet defeated.</summary>
    private void InitRandomIndexList(bool ignoreCompletedIndices)
    {
        m_RandomIndexOrder.Clear();
        for (var i = ignoreCompletedIndices ? MicrogameCompletedAnimationIndex : 0; i < Animations.Count; i++)
        {
            m_RandomIndexOrder.Add(i);
        }

        Rng.Shuffle(m_RandomIndexOrder);
    }

    private void OnInitialAnimationTimerDone()
    {
        if (m_RandomAnimationCounter < m_RandomIndexOrder.Count)
        {
            Animations[m_RandomIndexOrder[m_RandomAnimationCounter]].OrNull()?.Play(IdleAnimationName);
        }

        m_RandomAnimationCounter++;
        if (m_RandomAnimationCounter < Animations.Count)
        {
            m_AnimationTimer.Start(Rng.Range(ANIMATION_MIN_DESYNC_DELAY, ANIMATION_MAX_DESYNC_DELAY));
            return;
        }

        m_RandomAnimationCounter = 0;
        m_AnimationTimer.OnDone = OnScreamAnimationTimerDone;
        InitRandomIndexList(false);
        m_AnimationTimer.Start(SCREAM_DELAY);
    }

    private void OnScreamAnimationTimerDone() => ShouldPlayScreamAnimation = true;

    /// <summary>A due scream waits for the end of the chosen head's idle loop.</summary>
    private void OnIdleAnimationEnded(int id)
    {
        if (!ShouldPlayScreamAnimation || m_RandomAnimationCounter >= m_RandomIndexOrder.Count || m_RandomIndexOrder[m_RandomAnimationCounter] != id)
        {
            return;
        }

        ShouldPlayScreamAnimation = false;
        if (Animations[id].OrNull() is { } part && ScreamAnimationNames.Count > 0)
        {
            part.Play(ScreamAnimationNames[Rng.Range(0, ScreamAnimationNames.Count)]);
            part.Queue(IdleAnimationName);
        }

        m_RandomAnimationCounter++;
        if (m_RandomAnimationCounter >= m_RandomIndexOrder.Count)
        {
            m_RandomAnimationCounter = 0;
            InitRandomIndexList(true);
        }

        m_AnimationTimer.Start(SCREAM_DELAY);
        if (ScreamSFX.Count > 0)
        {
            AudioManager.Instance?.PlaySFX(ScreamSFX[Rng.Range(0, ScreamSFX.Count)], SCREAM_SFX_DELAY);
        }
    }
}
