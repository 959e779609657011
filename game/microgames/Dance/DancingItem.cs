using Tolvo.Audio;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>An obstacle's dancing figure: its parts idle to the music, make a sound now and then while on screen, and answer the dance.</summary>
public class DancingItem : Observer
{
    private readonly Timer m_IdleSFXTimer = new() { IsHandlingPauseManager = true };
    private float m_IdleSFXDelay;
    private int m_GoalSFXLoopCounter;

    /// <summary>The dancing parts; the first one's idle clip sets the rhythm of the sounds.</summary>
    [Saved] public List<ClipPlayer> Animations { get; set; } = [];

    [Saved] public string IdleAnimationName { get; set; } = "";

    [Saved] public string MicrogameIntroAnimationName { get; set; } = "";

    [Saved] public string MicrogameCompleteAnimationName { get; set; } = "";

    [Saved] public List<AudioClip> IdleSFX { get; set; } = [];

    /// <summary>How long after the first idle loop the sounds may begin.</summary>
    [Saved] public float IdleSFXPreDelay { get; set; }

    [Saved] public int MinSilentLoops { get; set; }

    [Saved] public int MaxSilentLoops { get; set; }

    public int CurrentSFXLoopCounter { get; private set; }

    public bool IsOnScreen =>
        Transform.Position is var position
        && LeftEdgeOfCamera < position.X && position.X < RightEdgeOfCamera
        && BottomEdgeOfCamera < position.Y && position.Y < TopEdgeOfCamera;

    protected IEnumerable<ClipPlayer> Parts => Animations.Where(part => part.Exists());

    /// <summary>Called after each completed round of the dance.</summary>
    public virtual void RoundCompleted()
    {
    }

    /// <summary>Called by the dance outro: every part plays its completion and the sounds stop.</summary>
    public virtual void MicrogameCompleted()
    {
        PlayOnAllParts(MicrogameCompleteAnimationName);
        m_IdleSFXTimer.Stop();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IdleSFX.Count > 0 && Animations.FirstOrDefault().OrNull()?[IdleAnimationName] is { } idle)
        {
            m_IdleSFXDelay = idle.Length;
            m_IdleSFXTimer.OnDone = OnSFXTimerDone;
            m_IdleSFXTimer.Start(m_IdleSFXDelay + IdleSFXPreDelay);
        }

        PlayOnAllParts(IdleAnimationName);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        m_IdleSFXTimer.Update();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_IdleSFXTimer.OnDone = null;
    }

    protected void PlayOnAllParts(string clip)
    {
        foreach (var part in Parts)
        {
            part.Play(clip);
        }
    }

    /// <summary>Counts idle loops on screen and sounds off after a random number of silent ones; the very first loop sounds.</summary>
    private void OnSFXTimerDone()
    {
        if (IsOnScreen)
        {
            CurrentSFXLoopCounter++;
            if (CurrentSFXLoopCounter >= m_GoalSFXLoopCounter)
            {
                AudioManager.Instance?.PlaySFX(IdleSFX[Rng.Range(0, IdleSFX.Count)]);
                m_GoalSFXLoopCounter = Rng.Range(MinSilentLoops, MaxSilentLoops + 1);
                CurrentSFXLoopCounter = 0;
            }
        }

        m_IdleSFXTimer.Start(m_IdleSFXDelay);
    }
}
