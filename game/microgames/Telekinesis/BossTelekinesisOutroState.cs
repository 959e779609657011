/*
 * Plays the defeat of a boss as one sequence started when the state begins: beam and boss
 * animations, a falling sound, then a move along the sampled path with a shrink beside it. The
 * state is done when the move completes, or at once when there is no boss or no path point. An
 * overlay left over from the telekinesis game is faded out in the same step, whichever way the
 * sequence went.
 */
using Tolvo.Animation;
using Tolvo.Audio;
using Tolvo.Curves;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>A boss beaten by magic tumbles away along its path, shrinking as it falls, before the fight goes on.</summary>
public class BossTelekinesisOutroState : ObstacleState
{
    public const float BEZIER_RATIO = 0.01f;
    public const float SPEED = 600f;
    public const float SCALE_TIME = 1f;
    public const string FALL_SFX = "VSMQ_IG_ViriFalls";
    private const float OverlayFadeOutTime = 0.1f;

    [Saved] public ClipPlayer? m_BeamAnimation { get; set; }

    [Saved] public string m_BeamAnimationName { get; set; } = "";

    [Saved] public SceneObject? m_Boss { get; set; }

    [Saved] public BezierPath? m_BossPath { get; set; }

    [Saved] public float m_FinalBossScale { get; set; } = 1f;

    [Saved] public ClipPlayer? m_BossAnimation { get; set; }

    [Saved] public string m_VanquishedAnimationName { get; set; } = "";

    public override void OnBegin()
    {
        base.OnBegin();
        StartFallingSequence();
        // The fade runs only when the skin lists overlay objects, and the default overlay is
        // checked for existence before it is fetched.
        if (ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.TELEKINESIS) is TelekinesisSkinComponent { OverlayObjects.Count: > 0 }
            && !OverlayController.IsOverlayNull(OverlayController.DEFAULT_OVERLAY_ID))
        {
            OverlayController.GetOverlay(OverlayController.DEFAULT_OVERLAY_ID).Hide(InterpolationEaseInOutType.Linear, null, OverlayFadeOutTime);
        }
    }

    private void StartFallingSequence()
    {
        if (m_BeamAnimation.Exists() && !string.IsNullOrEmpty(m_BeamAnimationName))
        {
            m_BeamAnimation.Play(m_BeamAnimationName);
        }

        if (m_BossAnimation.Exists() && !string.IsNullOrEmpty(m_VanquishedAnimationName))
        {
            m_BossAnimation.Play(m_VanquishedAnimationName);
        }

        AudioManager.Instance?.PlaySFX(FALL_SFX);
        var points = GenericFunctions.SamplePath(m_BossPath, BEZIER_RATIO);
        // Without a boss to fall nothing else would end the state.
        if (!m_Boss.Exists() || points.Count == 0)
        {
            IsDone = true;
            return;
        }

        // The move is paced by speed and the shrink by a fixed time, so their lengths differ with
        // the path. Only the move carries the callback, so a short path can end the state before
        // the shrink has finished.
        m_Boss.Transform.MoveAlong(points, SPEED).BySpeed().Eased(Ease.OutCubic).WhenDone(OnSequenceComplete);
        m_Boss.Transform.ScaleTo(new Vector3(m_FinalBossScale, m_FinalBossScale, 1f), SCALE_TIME);
    }

    private void OnSequenceComplete() => IsDone = true;
}
