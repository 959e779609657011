/*
 * Stops what moves or sounds when the game pauses. OnPaused searches the scenes for three kinds of
 * animation, halts them and lists each one; OnResumed restarts those on the lists that still exist
 * and empties the lists for the next pause. Sounds need no list, as the audio manager is told to
 * pause and resume them by kind.
 */
using Tolvo.Animation;
using Tolvo.Audio;
using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>Pauses the scene's animations and sounds with the game, and brings back exactly what it paused.</summary>
public class CustomPauseBehaviour : PausableBehaviour
{
    private readonly List<TolvoAnimatedSprite> m_AnimatedSpritesPlaying = [];
    private readonly List<InterpolationAnimation> m_InterpolationAnimationsPlaying = [];
    private readonly List<ClipPlayer> m_AnimationsPlaying = [];

    protected override void OnPaused()
    {
        // Only sprites playing now are listed, so one that was already stopped stays stopped after
        // the pause.
        foreach (var sprite in Scenes.FindAll<TolvoAnimatedSprite>().Where(sprite => sprite.IsLive && sprite.IsPlaying))
        {
            sprite.Pause();
            m_AnimatedSpritesPlaying.Add(sprite);
        }

        foreach (var player in Scenes.FindAll<ClipPlayer>().Where(player => player.IsLive && player.IsPlayingAny))
        {
            // The player is disabled rather than its clip stopped, so resuming only has to enable
            // it again.
            player.Enabled = false;
            m_AnimationsPlaying.Add(player);
        }

        // Unlike the other two kinds, these are taken whether or not they are running.
        foreach (var animation in Scenes.FindAll<InterpolationAnimation>().Where(animation => animation.IsLive))
        {
            animation.Pause(true);
            m_InterpolationAnimationsPlaying.Add(animation);
        }

        // Covers effects, looping effects and voice-over; the music is not touched.
        if (AudioManager.Instance is { } audio)
        {
            audio.PauseSFX();
            audio.PauseAllLoopingSFX();
            audio.PauseVOSFX();
        }
    }

    protected override void OnResumed()
    {
        // Objects destroyed during the pause are still listed, so each is checked before it is
        // used.
        m_AnimatedSpritesPlaying.Where(sprite => sprite.Exists()).ToList().ForEach(sprite => sprite.Resume());
        m_AnimatedSpritesPlaying.Clear();
        m_AnimationsPlaying.Where(player => player.Exists()).ToList().ForEach(player => player.Enabled = true);
        m_AnimationsPlaying.Clear();
        m_InterpolationAnimationsPlaying.Where(animation => animation.Exists()).ToList().ForEach(animation => animation.Pause(false));
        m_InterpolationAnimationsPlaying.Clear();
        if (!AudioManager.IsInstanceNull && AudioManager.Instance is { } audio)
        {
            audio.ResumeSFX();
            audio.ResumeAllLoopingSFX();
            audio.ResumeVOSFX();
        }
    }
}
