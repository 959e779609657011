namespace Tolvo.Audio;

/// <summary>The music and ambience of one location.</summary>
public sealed class LocationAudioData : DataAsset
{
    [Saved] private AudioClip? _gameMusicIntro;
    [Saved] private AudioClip? _gameMusicLoop;
    [Saved] private float _gameMusicVolume = 1f;
    [Saved] private AudioClip? _ambienceIntro;
    [Saved] private AudioClip? _ambienceLoop;
    [Saved] private AudioClip? _ambienceEnd;

    /// <summary>Played once as the location's music starts, before the loop.</summary>
    public AudioClip? GameMusicIntro => _gameMusicIntro;

    /// <summary>Looped as the location's music.</summary>
    public AudioClip? GameMusicLoop => _gameMusicLoop;

    /// <summary>The volume of the location's music, from 0 to 1.</summary>
    public float GameMusicVolume => _gameMusicVolume;

    /// <summary>Played when the stage starts.</summary>
    public AudioClip? AmbienceIntro => _ambienceIntro;

    /// <summary>Looped during the stage.</summary>
    public AudioClip? AmbienceLoop => _ambienceLoop;

    /// <summary>Played when the loop is faded out.</summary>
    public AudioClip? AmbienceEnd => _ambienceEnd;
}
