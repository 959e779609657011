using System.Globalization;

namespace Tolvo.Audio;

public sealed partial class AudioManager
{
    private Routine? _musicSequence;

    /// <summary>Reads a volume written as text, whatever the device's culture, or else as the device's culture writes it.</summary>
    /// <exception cref="FormatException">The text is no number.</exception>
    public static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var value)
            ? value
            : float.Parse(text, CultureInfo.CurrentCulture);

    /// <summary>Plays a track unless a music source holds it already.</summary>
    /// <param name="aVolumeAdjustmentPercentage">Scales the volume when above 0 and at most 1.</param>
    public void PlayBackgroundMusic(string musicName, float aVolume, float aVolumeAdjustmentPercentage)
    {
        if (!HoldsMusic(name => name == musicName))
        {
            var isScaled = aVolumeAdjustmentPercentage is > 0f and <= 1f;
            PlayMusic(musicName, crossFade: true, isScaled ? aVolume * aVolumeAdjustmentPercentage : aVolume);
        }
    }

    /// <summary>Plays a track at full volume unless a music source holds it already.</summary>
    public void PlayBackgroundMusic(string aMusicName) => PlayBackgroundMusic(aMusicName, 1f, 0f);

    /// <summary>Plays a track unless held already, its volume scaled by a share written as text.</summary>
    public void PlayBackgroundMusic(string aMusicName, string aVolumeAdjustmentPercentage) =>
        PlayBackgroundMusic(aMusicName, 1f, ParseFloat(aVolumeAdjustmentPercentage));

    /// <summary>Replaces whatever other track a music source holds.</summary>
    public void ResetBackgroundMusic(string musicName)
    {
        if (HoldsMusic(name => name != musicName))
        {
            PlayMusic(musicName, crossFade: true, 1f);
        }
    }

    /// <summary>Plays one track once, then loops a second, both at full volume.</summary>
    public void PlayTwoBackgroundMusic(string musicPlayOnce, string musicPlayLoop) =>
        StartMusicSequence(PlayOnceThenLoop(musicPlayOnce, musicPlayLoop, 1f, 1f));

    /// <summary>Plays one track once, then loops a second, at volumes written as text.</summary>
    public void PlayTwoBackgroundMusic(string musicPlayOnce, string musicPlayLoop, string volumeMusicOnceStr, string volumeMusicLoopStr) =>
        StartMusicSequence(PlayOnceThenLoop(musicPlayOnce, musicPlayLoop, ParseFloat(volumeMusicOnceStr), ParseFloat(volumeMusicLoopStr)));

    /// <summary>Plays one track once, then loops a second, at volumes written as text; an empty text means full volume.</summary>
    public void PlayTwoBackgroundMusicPercentAdjust(
        string aMusicPlayOnce, string aMusicPlayLoop, string aPercentVolumeMusicOnceStr, string aPercentVolumeMusicLoopStr) =>
        StartMusicSequence(PlayOnceThenLoop(aMusicPlayOnce, aMusicPlayLoop, VolumeOrFull(aPercentVolumeMusicOnceStr),
            VolumeOrFull(aPercentVolumeMusicLoopStr)));

    /// <summary>Plays a track from the music folder once, in place of any once-then-loop sequence.</summary>
    public void PlayBackgroundMusicOnce(string musicPlayOnce) => StartMusicSequence(PlayOnce(musicPlayOnce, 1f));

    private static float VolumeOrFull(string text) => text.Length == 0 ? 1f : ParseFloat(text);

    private bool HoldsMusic(Func<string, bool> matches) =>
        new[] { MusicAudioSource1, MusicAudioSource2 }.Any(source => source.Clip is { } clip && matches(clip.Name));

    private void StartMusicSequence(IEnumerator<object?> sequence)
    {
        StopRoutine(_musicSequence);
        _musicSequence = StartRoutine(sequence);
    }

    private IEnumerator<object?> PlayOnceThenLoop(string onceName, string loopName, float onceVolume, float loopVolume)
    {
        if (FindMusic(onceName) is not { } once)
        {
            yield break;
        }

        PlayMusic(once, crossFade: true, onceVolume, playOneShot: true);
        yield return new WaitSeconds(once.Length);
        var source = MusicAudioSource1.Clip is not null ? MusicAudioSource1 : MusicAudioSource2.Clip is not null ? MusicAudioSource2 : null;
        if (source?.Clip is { } held && held.Name != loopName)
        {
            source.Stop();
            PlayMusic(loopName, crossFade: true, loopVolume);
        }
    }

    private IEnumerator<object?> PlayOnce(string name, float volume)
    {
        PlayMusic(Resources.Load<AudioClip>(DefaultMusicPath + name), crossFade: true, volume, playOneShot: true);
        yield return null;
    }
}
