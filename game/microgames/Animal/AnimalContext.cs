using Tolvo.Audio;
using Tolvo.UI;

namespace SundrelQuest;

/// <summary>The symbol tracing play as a small machine of states, with the two panels of Mosswhisk and her animal friend who talk between symbols.</summary>
public class AnimalContext : Context
{
    public const int SYMBOLS_TO_COMPLETE = 3;
    public const string MOSSWHISK_IDLE_ANIM = "IdleAnim";
    public const string MOSSWHISK_TALK_ANIM = "TalkingAnim";
    public const string ANIMAL_IDLE_ANIM = "IdleAnim";
    public const string ANIMAL_RESPONSE_ANIM = "RespondingAnim";

    private ClipPlayer? m_MosswhiskAnimation;
    private ClipPlayer? m_AnimalAnimation;
    private Timer? m_AnimationTimer;

    [Saved] public SymbolController? SymbolController { get; set; }

    [Saved] public StrokeController? StrokeController { get; set; }

    [Saved] public UIPanel? MosswhiskPanel { get; set; }

    [Saved] public UIPanel? AnimalPanel { get; set; }

    /// <summary>Where the traced symbols rest, one for each symbol of the play, in order.</summary>
    [Saved] public List<Transform> SymbolAnchors { get; set; } = [];

    [Saved] public List<AudioClip> MosswhiskTalkingSFX { get; set; } = [];

    [Saved] public List<AudioClip> SquirrelTalkingSFX { get; set; } = [];

    public ClipPlayer? MosswhiskAnimation => (m_MosswhiskAnimation ??= MosswhiskPanel.OrNull()?.GetComponentInChildren<ClipPlayer>()).OrNull();

    public ClipPlayer? AnimalAnimation => (m_AnimalAnimation ??= AnimalPanel.OrNull()?.GetComponentInChildren<ClipPlayer>()).OrNull();

    /// <summary>Both friends at rest.</summary>
    public void PlayIdle()
    {
        MosswhiskAnimation?.Play(MOSSWHISK_IDLE_ANIM);
        AnimalAnimation?.Play(ANIMAL_IDLE_ANIM);
    }

    /// <summary>Mosswhisk says something in the animals' tongue; the callback follows when she has done.</summary>
    public void MosswhiskTalk(Action? onAnimationDone) =>
        Talk(MosswhiskAnimation, MOSSWHISK_TALK_ANIM, MOSSWHISK_IDLE_ANIM, MosswhiskTalkingSFX, onAnimationDone);

    /// <summary>The animal answers; the callback follows when it has done.</summary>
    public void AnimalResponse(Action? onAnimationDone) =>
        Talk(AnimalAnimation, ANIMAL_RESPONSE_ANIM, ANIMAL_IDLE_ANIM, SquirrelTalkingSFX, onAnimationDone);

    /// <summary>Calls back once the clip has played through; at once without a clip.</summary>
    public void InitializeTimer(ClipState? animClip, Action? onTimerDone)
    {
        if (onTimerDone is null)
        {
            return;
        }

        if (animClip is null)
        {
            onTimerDone();
            return;
        }

        m_AnimationTimer = new Timer(animClip.Length) { OnDone = onTimerDone };
        m_AnimationTimer.Start();
    }

    /// <summary>The talk keeps its time while the game is paused, so its timer runs even when the states stand still.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        m_AnimationTimer?.Update();
    }

    private void Talk(ClipPlayer? player, string clip, string idle, List<AudioClip> voices, Action? onAnimationDone)
    {
        if (player is null)
        {
            onAnimationDone?.Invoke();
            return;
        }

        player.Play(clip);
        player.Queue(idle);
        if (voices.Count > 0)
        {
            AudioManager.Instance?.PlaySFX(voices[Rng.Range(0, voices.Count)]);
        }

        InitializeTimer(player[clip], onAnimationDone);
    }
}
