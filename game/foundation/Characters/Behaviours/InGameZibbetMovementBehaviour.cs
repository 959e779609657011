using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>The group's walking, running and sprinting: one shared sound loop plays for the whole group.</summary>
public class InGameZibbetMovementBehaviour : InGameMovementBehaviour
{
    public const string SFX_PREFIX = "Audio/SFX/VSMQ_IG_";
    public const string SFX_WALK_ID = SFX_PREFIX + "ZibbetsWalk_LOOP";
    public const string SFX_RUN_ID = SFX_PREFIX + "ZibbetsRun_LOOP";
    public const string SFX_SUPER_RUN_ID = SFX_PREFIX + "ZibbetsSprint_LOOP";

    private static readonly string[] Loops = [SFX_WALK_ID, SFX_RUN_ID, SFX_SUPER_RUN_ID];

    protected string m_SelectedSFX = "";

    /// <summary>Plays its loop; the other movement loops stop at once, and its own is not started twice.</summary>
    public override void PlayBehaviour()
    {
        base.PlayBehaviour();
        if (AudioManager.Instance is not { } audio)
        {
            return;
        }

        foreach (var loop in Loops.Where(loop => loop != m_SelectedSFX && audio.IsLoopingSFXPlaying(loop)))
        {
            audio.StopLoopingSFX(loop, fadeOut: false);
        }

        if (m_SelectedSFX.Length > 0 && !audio.IsLoopingSFXPlaying(m_SelectedSFX))
        {
            audio.PlayLoopingSFX(m_SelectedSFX, m_SelectedSFX, 1f);
        }
    }

    protected void Set(string animationId, string sfx, float? speed)
    {
        m_IdleAnimationData = Lookup(animationId);
        m_SelectedSFX = sfx;
        if (speed is { } value)
        {
            AnimationSpeed = value;
        }
    }
}
