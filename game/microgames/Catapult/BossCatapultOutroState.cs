/*
 * Runs the boss's fall beside the move inherited from the base state. Move starts both, along with
 * the beam clips, sounds and shadow fade, and the two then finish independently: OnMoveComplete
 * marks the state done and swaps the bag sprites, while OnBossLanded only changes the boss's clip.
 * The state's end therefore does not wait for the boss to land.
 */
using Tolvo.Audio;
using Tolvo.Curves;
using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>The boss's outro: its bag tumbles down as the boss falls along its own path, vanquished, and the bag opens.</summary>
public class BossCatapultOutroState : CatapultOutroState
{
    public const float SHADOW_FADE_TIME = 0.2f;
    public const string FALL_SFX = "VSMQ_IG_ViriFalls";

    [Saved] public SceneObject? m_Boss { get; set; }

    [Saved] public BezierPath? m_BossPath { get; set; }

    [Saved] public ClipPlayer? m_BossAnimation { get; set; }

    [Saved] public string? m_FallingStartAnimationName { get; set; }

    [Saved] public string? m_FallingLoopAnimationName { get; set; }

    [Saved] public string? m_VanquishedAnimationName { get; set; }

    [Saved] public TolvoSprite? m_BagClosedSprite { get; set; }

    [Saved] public TolvoSprite? m_BagOpenSprite { get; set; }

    [Saved] public List<ClipPlayer> m_BeamAnimations { get; set; } = [];

    [Saved] public SceneObject? m_PlatformShadow { get; set; }

    [Saved] public AudioClip? m_VanquisedSFX { get; set; }

    protected override void Move()
    {
        base.Move();
        foreach (var beam in m_BeamAnimations)
        {
            beam.OrNull()?.Play();
        }

        if (m_Boss.Exists())
        {
            // Both clip names must be set, or neither plays; the boss still falls, with whatever
            // animation it already had.
            if (m_BossAnimation.Exists() && !string.IsNullOrEmpty(m_FallingStartAnimationName) && !string.IsNullOrEmpty(m_FallingLoopAnimationName))
            {
                m_BossAnimation.CrossFade(m_FallingStartAnimationName);
                m_BossAnimation.Queue(m_FallingLoopAnimationName, 0.1f);
            }

            AudioManager.Instance?.PlaySFX(m_VanquisedSFX);
            AudioManager.Instance?.PlaySFX(FALL_SFX);
            var points = GenericFunctions.SamplePath(m_BossPath, m_BezierRatio);
            // With no sampled points, the boss's own position becomes the whole path, so the move
            // never gets an empty list. m_Speed is treated as a speed only when above zero.
            m_Boss.Transform.MoveAlong(points.Count > 0 ? points : [m_Boss.Transform.Position], m_Speed).BySpeed(m_Speed > 0f)
                .Eased(Ease.OutCubic).WhenDone(OnBossLanded);
        }

        if (m_PlatformShadow.OrNull()?.GetComponentInChildren<Renderer>() is { } shadow)
        {
            shadow.Material.FadeTo(0f, SHADOW_FADE_TIME).Eased(Ease.OutSine);
        }
    }

    protected override void OnMoveComplete()
    {
        m_IsRotating = false;
        IsDone = true;
        OpenBag(true);
    }

    /// <summary>
    /// Leaves IsDone alone, so a longer boss path delays only the vanquished clip.
    /// </summary>
    private void OnBossLanded()
    {
        if (m_BossAnimation.Exists() && !string.IsNullOrEmpty(m_VanquishedAnimationName))
        {
            m_BossAnimation.Play(m_VanquishedAnimationName);
        }
    }

    /// <summary>
    /// Sets the two sprites oppositely, so one call swaps them.
    /// </summary>
    private void OpenBag(bool open)
    {
        m_BagOpenSprite.OrNull()?.SceneObject.SetActive(open);
        m_BagClosedSprite.OrNull()?.SceneObject.SetActive(!open);
    }
}
