namespace SundrelQuest;

/// <summary>A bird on the lullaby tree: it fidgets now and then while it waits, and sings its part of the song when the sparkle reaches it.</summary>
public class LullabyBird : Component
{
    public const string SINGING_ANIM = "Singing";
    public const float MIN_NO_ANIM_TIME = 1.5f;
    public const float MAX_NO_ANIM_TIME = 3f;

    private readonly Timer m_AnimationTimer = new() { IsHandlingPauseManager = true };
    private Action? m_OnPayoffComplete;

    [Saved] public ClipPlayer? Animation { get; set; }

    /// <summary>The fidgets it picks from between pauses.</summary>
    [Saved] public List<string> IdleAnimations { get; set; } = [];

    /// <summary>Where the sparkle lands; the bird itself when unset.</summary>
    [Saved] public Transform? PayoffAnchor { get; set; }

    public bool HasDonePayoff { get; private set; }

    public Vector3 PayoffAnchorPosition => PayoffAnchor.Exists() ? PayoffAnchor.Position : Transform.Position;

    /// <summary>Plays one fidget and waits for its end; a fidget the bird lacks ends its fidgeting.</summary>
    public void PlayIdleAnimation()
    {
        if (IdleAnimations.Count == 0 || !Animation.Exists())
        {
            return;
        }

        var name = IdleAnimations[Rng.Range(0, IdleAnimations.Count)];
        if (Animation[name] is not { } clip)
        {
            return;
        }

        Animation.Play(name);
        m_AnimationTimer.OnDone = OnIdleAnimationComplete;
        m_AnimationTimer.Start(clip.Length);
    }

    /// <summary>The bird sings, and stays in its last pose; the callback comes when its song is over.</summary>
    public void DoPayoff(Action? onPayoffComplete)
    {
        m_OnPayoffComplete = onPayoffComplete;
        HasDonePayoff = true;
        m_AnimationTimer.Stop();
        var singing = Animation.Exists() ? Animation[SINGING_ANIM] : null;
        if (singing is not null)
        {
            Animation!.Play(SINGING_ANIM);
        }

        m_AnimationTimer.OnDone = OnPayoffDone;
        m_AnimationTimer.Start(singing?.Length ?? 0f);
    }

    protected override void OnFrame() => m_AnimationTimer.Update();

    private void OnIdleAnimationComplete()
    {
        m_AnimationTimer.OnDone = PlayIdleAnimation;
        m_AnimationTimer.Start(Rng.Range(MIN_NO_ANIM_TIME, MAX_NO_ANIM_TIME));
    }

    private void OnPayoffDone()
    {
        var done = m_OnPayoffComplete;
        m_OnPayoffComplete = null;
        done?.Invoke();
    }
}
