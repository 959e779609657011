namespace Tolvo.Audio;

public sealed partial class AudioManager
{
    // The looping sounds whose fade-out runs; music fades need no such record.
    private readonly List<string> _fadingSfXs = [];

    /// <summary>A fade-in of a looping sound's source, for the caller to run.</summary>
    public IEnumerator<object?> SFXFadeIn(AudioFadeParams fadeParams) => FadeIn(fadeParams);

    /// <summary>A fade-out of a looping sound's source, for the caller to run.</summary>
    public IEnumerator<object?> SFXFadeOut(AudioFadeParams fadeParams) => FadeOut(fadeParams);

    /// <summary>Starts the source, then raises its volume linearly over the fade time, a step a frame.</summary>
    private IEnumerator<object?> FadeIn(AudioFadeParams fade)
    {
        if (fade.Source is not { Clip: { } clip } source || !source.Exists())
        {
            yield break;
        }

        if (fade.StopOnEnd)
        {
            source.PlayOneShot(clip);
        }
        else
        {
            source.Play();
        }

        for (var timer = Time.Delta; timer < FadeTime && source.Exists(); timer += Time.Delta)
        {
            SetFadeVolume(fade, timer);
            yield return null;
        }

        if (source.Exists())
        {
            source.Volume = FadedVolume(fade, fade.EndVolume);
        }

        ForgetLoopingRoutine(fade.Tag);
    }

    /// <summary>Lowers the volume linearly over the fade time, then stops and clears the source, or pauses it.</summary>
    private IEnumerator<object?> FadeOut(AudioFadeParams fade)
    {
        if (fade.Source is not { Clip: not null } source || !source.Exists())
        {
            yield break;
        }

        if (!string.IsNullOrEmpty(fade.Tag))
        {
            _fadingSfXs.Add(fade.Tag);
        }

        for (var timer = Time.Delta; timer < FadeTime && source.Exists(); timer += Time.Delta)
        {
            SetFadeVolume(fade, timer);
            yield return null;
        }

        _fadingSfXs.Remove(fade.Tag ?? "");
        if (source.Exists())
        {
            source.Volume = FadedVolume(fade, fade.EndVolume);
            if (fade.StopOnEnd)
            {
                source.Stop();
                source.Clip = null;
                if (!string.IsNullOrEmpty(fade.Tag))
                {
                    RemoveLoopingSFX(fade.Tag);
                }
            }
            else
            {
                source.Pause();
            }
        }

        ForgetLoopingRoutine(fade.Tag);
    }

    private void SetFadeVolume(AudioFadeParams fade, float timer)
    {
        var volume = fade.InitialVolume + Maths.Clamp01(timer / FadeTime) * (fade.EndVolume - fade.InitialVolume);
        fade.Source!.Volume = FadedVolume(fade, volume);
    }

    /// <summary>A fade of muted sound keeps it silent: music follows the music's mute, looping sounds the sounds'.</summary>
    private float FadedVolume(AudioFadeParams fade, float volume) =>
        (string.IsNullOrEmpty(fade.Tag) ? IsMusicMuted : IsSFXMuted) ? 0f : volume;
}
