using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>The dog boss is beaten: he gives in, a crate drops over him with a bounce, and then his half gem is taken back.</summary>
public class DruffOutroState : SundrelGemOutroState
{
    public const float CAGE_DROP_TIME = 1f;

    /// <summary>How long before the end of his clip the crate starts to fall, so that it lands while he still plays.</summary>
    public const float CAGE_LEAD_TIME = 2f;

    private readonly Timer m_DelayTimer = new(0f);

    [Saved] public ClipPlayer? BossAnimation { get; set; }

    [Saved] public string IntroAnimationName { get; set; } = "";

    [Saved] public string IdleAnimationName { get; set; } = "";

    /// <summary>The crate's landing; its length is the length of the fall.</summary>
    [Saved] public AudioClip? DropCageSFX { get; set; }

    [Saved] public AudioClip? VanquisedSFX { get; set; }

    /// <summary>Waits above the boss; it falls to its own place under its parent.</summary>
    [Saved] public SceneObject? Cage { get; set; }

    public override void UpdateState()
    {
        base.UpdateState();
        m_DelayTimer.Update();
    }

    protected override void StartOutro()
    {
        if (BossAnimation.Exists())
        {
            BossAnimation.Play(IntroAnimationName);
            if (IdleAnimationName.Length > 0)
            {
                BossAnimation.Queue(IdleAnimationName);
            }

            AudioManager.Instance?.PlaySFX(VanquisedSFX);
            if (BossAnimation[IntroAnimationName] is { } clip)
            {
                m_DelayTimer.OnDone = DropCage;
                m_DelayTimer.Start(clip.Length - CAGE_LEAD_TIME);
                return;
            }
        }

        DropCage();
    }

    private void DropCage()
    {
        if (!Cage.Exists())
        {
            MoveBag();
            return;
        }

        Cage.SetActive(true);
        Cage.Transform.MoveLocalTo(Vector3.Zero, DropCageSFX?.Length ?? CAGE_DROP_TIME).Eased(Ease.OutBounce).WhenDone(MoveBag);
        AudioManager.Instance?.PlaySFX(DropCageSFX);
    }
}
