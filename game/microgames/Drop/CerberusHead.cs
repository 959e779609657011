using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>One head of the three-headed boss: it idles out of step with the others, growls while on screen, plays the intros and, hit, stays beaten.</summary>
public class CerberusHead : Observer
{
    public const float MAX_ANIMATION_DELAY = 0.6f;
    public const float GROWL_DELAY = 1.7f;
    public const float EDGE_BUFFER = 150f;
    public const string GROWL_ANIM_NAME = "FrontIdle";

    protected ClipPlayer? m_HeadAnimation;
    protected bool m_IsHit;
    protected Timer m_AnimationDelay = new(MAX_ANIMATION_DELAY);

    [Saved] public string m_IdleAnimName { get; set; } = "";

    [Saved] public string m_IntroAnimName { get; set; } = "";

    [Saved] public string m_WindEffectAnimName { get; set; } = "";

    [Saved] public string m_BodyHitAnimName { get; set; } = "";

    [Saved] public string m_HeadStartHitAnimName { get; set; } = "";

    [Saved] public string m_HeadLoopHitAnimName { get; set; } = "";

    /// <summary>The body that the head sits on.</summary>
    [Saved] public Transform? m_BodyAnchor { get; set; }

    /// <summary>Part of the name of the head's place on the body.</summary>
    [Saved] public string m_HeadAnchorName { get; set; } = "";

    [Saved] public float m_HeadDepthOffset { get; set; }

    [Saved] public List<AudioClip> m_GrowlSFX { get; set; } = [];

    public bool IsHit => m_IsHit;

    /// <summary>The boss's own intro.</summary>
    public void PlayIntro()
    {
        if (m_HeadAnimation.Exists())
        {
            m_HeadAnimation.Play(m_IntroAnimName);
            this.StartStoppableRoutine(GenericFunctions.DelayedCallback(ClipLength(m_IntroAnimName), PlayIdleAtRandomTime));
        }
    }

    /// <summary>The wind intro, which sweeps in from the left: a head farther right waits less.</summary>
    public void PlayWindIntro(float delay)
    {
        if (!m_HeadAnimation.Exists())
        {
            return;
        }

        if (delay > 0f)
        {
            m_AnimationDelay.OnDone = PlayWindEffect;
            m_AnimationDelay.Start(delay);
            return;
        }

        m_HeadAnimation.Play(m_WindEffectAnimName);
        this.StartStoppableRoutine(GenericFunctions.DelayedCallback(ClipLength(m_WindEffectAnimName), PlayIdleAtRandomTime));
    }

    /// <summary>Struck by a rock: the body flinches and the head stays in its dazed loop.</summary>
    public void Hit(ClipPlayer? bodyAnimation)
    {
        m_IsHit = true;
        bodyAnimation.OrNull()?.Play(m_BodyHitAnimName);
        if (m_HeadAnimation.Exists())
        {
            m_HeadAnimation.Play(m_HeadStartHitAnimName);
            m_HeadAnimation.Play(m_HeadLoopHitAnimName);
        }
    }

    /// <summary>A growl, when the growl clip reaches its growl and the head can be seen.</summary>
    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (subject is AnimationEventTrigger && m_HeadAnimation.Exists()
            && m_HeadAnimation.Transform.Position.X < GameSceneView.RightEdgeOfCamera + EDGE_BUFFER && m_GrowlSFX.Count > 0)
        {
            AudioManager.Instance?.PlaySFX(m_GrowlSFX[Rng.Range(0, m_GrowlSFX.Count)]);
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        m_HeadAnimation = GetComponentInChildren<ClipPlayer>(includeInactive: true);
        AttachToBody();
        if (m_HeadAnimation.Exists() && m_HeadAnimation[GROWL_ANIM_NAME] is { } growl)
        {
            growl.Clip.AddEvent(new ClipEvent(GROWL_DELAY, AnimationEventTrigger.ANIMATION_EVENT_FUNCTION_NAME));
            var trigger = m_HeadAnimation.GetComponent<AnimationEventTrigger>() ?? m_HeadAnimation.SceneObject.AddComponent<AnimationEventTrigger>();
            trigger.RegisterObserver(this);
        }

        PlayIdleAtRandomTime();
    }

    protected override void OnFrame()
    {
        if (!PauseManager.Instance.IsPaused)
        {
            m_AnimationDelay.Update();
        }
    }

    private void AttachToBody()
    {
        if (string.IsNullOrEmpty(m_HeadAnchorName) || !m_BodyAnchor.Exists())
        {
            return;
        }

        Transform? place = null;
        CharacterUtils.FindTransformContainingName(m_HeadAnchorName, m_BodyAnchor, ref place);
        if (place is not null)
        {
            Transform.SetParent(place, keepWorldPose: false);
            Transform.LocalPosition = new Vector3(0f, 0f, m_HeadDepthOffset);
            Transform.LocalEulerAngles = Vector3.Zero;
            Transform.LocalScale = Vector3.One;
        }
    }

    private void PlayWindEffect()
    {
        if (m_HeadAnimation.Exists() && m_HeadAnimation.HasClip(m_WindEffectAnimName))
        {
            m_HeadAnimation.Play(m_WindEffectAnimName);
            this.StartStoppableRoutine(GenericFunctions.DelayedCallback(ClipLength(m_WindEffectAnimName), PlayIdleAtRandomTime));
        }
        else
        {
            PlayIdleAtRandomTime();
        }
    }

    /// <summary>The idle from a random point of its loop, so that the three heads never move in step.</summary>
    private void PlayIdleAtRandomTime()
    {
        // A bark begun by a tap on the gem may still be playing when a pebble lands; once bonked the head stays dazed.
        if (!m_IsHit && m_HeadAnimation.Exists() && m_HeadAnimation[m_IdleAnimName] is { } idle)
        {
            m_HeadAnimation.Play(m_IdleAnimName);
            idle.Time = Rng.Range(0f, idle.Length);
        }
    }

    private float ClipLength(string name) => m_HeadAnimation.OrNull()?[name]?.Length ?? 0f;
}
