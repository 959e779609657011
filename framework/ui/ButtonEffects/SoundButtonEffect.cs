using Tolvo.Audio;

namespace Tolvo.UI.ButtonEffects;

/// <summary>Plays a sound when its button is pressed and another when it is released.</summary>
public class SoundButtonEffect : TUIButtonEffect
{
    [Saved] private AudioClip? _pressedSoundEffect;
    [Saved] private AudioClip? _releasedSoundEffect;

    /// <summary>The interface sound played on a press, or null for none.</summary>
    public AudioClip? PressedSoundEffect
    {
        get => _pressedSoundEffect;
        set => _pressedSoundEffect = value;
    }

    /// <summary>The interface sound played on a release, or null for none.</summary>
    public AudioClip? ReleasedSoundEffect
    {
        get => _releasedSoundEffect;
        set => _releasedSoundEffect = value;
    }

    /// <summary>Plays the press sound.</summary>
    protected override void OnButtonPressed(ITUIButton button) => Play(_pressedSoundEffect);

    /// <summary>Plays the release sound.</summary>
    protected override void OnButtonReleased(ITUIButton button) => Play(_releasedSoundEffect);

    private static void Play(AudioClip? clip)
    {
        if (clip.Exists() && AudioManager.Instance is { } audio)
        {
            audio.PlayUISFX(clip, playOneShot: true);
        }
    }
}
