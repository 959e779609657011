using Tolvo.Audio;

namespace Tolvo.UI.ButtonEffects;

/// <summary>Plays a sound when its button is pressed and another when it is released.</summary>
public class SoundButtonEffect : TUIButtonEffect
{
    [Saved] private AudioClip? _pressedSoundEffect;
    [Saved] private AudioClip? _releasedSoundEffect;

    public AudioClip? PressedSoundEffect
    {
        get => _pressedSoundEffect;
        set => _pressedSoundEffect = value;
    }

    public AudioClip? ReleasedSoundEffect
    {
        get => _releasedSoundEffect;
        set => _releasedSoundEffect = value;
    }

    protected override void OnButtonPressed(ITUIButton button) => Play(_pressedSoundEffect);

    protected override void OnButtonReleased(ITUIButton button) => Play(_releasedSoundEffect);

    private static void Play(AudioClip? clip)
    {
        if (clip.Exists() && AudioManager.Instance is { } audio)
        {
            audio.PlayUISFX(clip, playOneShot: true);
        }
    }
}
