using Tolvo.Core;

namespace Tolvo.Audio;

/// <summary>
/// The app's one audio component: it owns the sources that all music, effects, looping sounds and voiceover sounds play
/// on. It is made on first use and never again once it has gone.
/// </summary>
public sealed partial class AudioManager : Component
{
    /// <summary>The resource folder that music paths are looked up under first.</summary>
    public const string DefaultMusicPath = "Audio/Music/";
    /// <summary>The resource folder that effect paths are looked up under first.</summary>
    public const string DefaultSFXPath = "Audio/SFX/";
    /// <summary>The resource folder that voiceover paths and keys are looked up under first.</summary>
    public const string DefaultVOPath = "Audio/VO/";
    /// <summary>The music volume the manager starts with, from 0 to 1.</summary>
    public const float BackgroundMusicVolume = 1f;
    /// <summary>The volume of interface sounds, from 0 to 1.</summary>
    public const float CurrentUISFXVolume = 1f;
    /// <summary>The length of a fade in seconds, until <see cref="FadeTime"/> is changed.</summary>
    public const float DefaultFadeTime = 1f;
    /// <summary>The volume that interface music plays and fades in at, from 0 to 1.</summary>
    public const float UIMusicVolume = 1f;

    private const string ObjectName = "AudioManager";
    private const string MusicSourcesName = "MusicSources";

    private static AudioManager? s_instance;
    private static bool s_isDestroyed;

    private readonly List<Action<bool>> _musicStatusChanged = [];
    private readonly List<Action<bool>> _sfxStatusChanged = [];
    private bool _isInert;
    private float _videoAudioVolume = 1f;
    private SceneObject _musicChild = null!;
    private LowPassFilter _musicLowPassFilter1 = null!;
    private LowPassFilter _musicLowPassFilter2 = null!;
    private LowPassFilter _uiMusicLowPassFilter = null!;

    /// <summary>Raised after a change of focus has been handled.</summary>
    public event Action<bool>? ApplicationFocusChanged;

    /// <summary>Raised once the manager has made its sources.</summary>
    public event Action? PostAwake;

    /// <summary>Raised when the manager is gone and has let go of everything.</summary>
    public event Action? PostDestroy;

    /// <summary>Raised as the manager is destroyed, before its sounds are stopped.</summary>
    public event Action? PreDestroy;

    /// <summary>Hears the new muted state of the music. A handler is never listed twice.</summary>
    public event Action<bool> OnMusicStatusChanged
    {
        add => AddOnce(_musicStatusChanged, value);
        remove => _musicStatusChanged.Remove(value);
    }

    /// <summary>Hears the new muted state of the sounds. A handler is never listed twice.</summary>
    public event Action<bool> OnSFXStatusChanged
    {
        add => AddOnce(_sfxStatusChanged, value);
        remove => _sfxStatusChanged.Remove(value);
    }

    /// <summary>The manager; null once it has been destroyed or the app has quit.</summary>
    public static AudioManager? Instance
    {
        get
        {
            if (s_isDestroyed)
            {
                return null;
            }

            if (!s_instance.Exists())
            {
                var owner = SceneObject.Find(ObjectName) ?? new SceneObject(ObjectName);
                s_instance = owner.GetComponent<AudioManager>() ?? owner.AddComponent<AudioManager>();
                owner.KeepAcrossScenes();
            }

            return s_instance;
        }
    }

    /// <summary>Asks without making the manager.</summary>
    public static bool IsInstanceNull => !s_instance.Exists();

    /// <summary>The source that voiceovers play on unless they are given another.</summary>
    public AudioSource? NarratorAudioSource { get; set; }

    /// <summary>The first of the two music sources that tracks cross-fade between; a switch without a fade uses it.</summary>
    public AudioSource MusicAudioSource1 { get; set; } = null!;

    /// <summary>The second of the two music sources that tracks cross-fade between.</summary>
    public AudioSource MusicAudioSource2 { get; set; } = null!;

    /// <summary>The looping source of the interface music, which plays beside the game's music.</summary>
    public AudioSource UIMusicAudioSource { get; set; } = null!;

    /// <summary>The video layer's sound, which it mutes while <see cref="IsMusicMuted"/>.</summary>
    public AudioSource? VideoAudioSource { get; set; }

    /// <summary>Voiceover sounds come from keyed assets.</summary>
    public bool UseAddressableVO { get; set; }

    /// <summary>Voiceover sounds are looked up in the current locale's folders first.</summary>
    public bool UseLocalizedVO { get; set; }

    /// <summary>Whether music is muted: tracks still switch and play, at volume 0.</summary>
    public bool IsMusicMuted { get; set; }

    /// <summary>Whether effects, interface, looping and voiceover sounds are muted: they still play, at volume 0.</summary>
    public bool IsSFXMuted { get; set; }

    /// <summary>Whether voiceover sounds play at all; while it is off they are skipped.</summary>
    public bool IsVOEnabled { get; set; } = true;

    /// <summary>Whether losing the focus pauses all audio.</summary>
    public bool ShouldHandleFocusChange { get; set; }

    /// <summary>Turns on the lookup of voiceover sounds in the current locale's folders.</summary>
    public void Initialize() => UseLocalizedVO = true;

    /// <summary>Gives every source its normal volume, except those that are muted.</summary>
    public void ResetVolume()
    {
        if (!IsMusicMuted)
        {
            MusicAudioSource1.Volume = MusicAudioSource2.Volume = MusicVolume;
            UIMusicAudioSource.Volume = UIMusicVolume;
        }

        if (!IsSFXMuted)
        {
            _vosfxAudioSource.Volume = VOSFXVolume;
            _uisfxAudioSource.Volume = SFXVolume;
            SFXAudioSourceList.ForEach(source => source.Volume = SFXVolume);
        }

        NarratorAudioSource?.Volume = SFXVolume;
        _videoAudioVolume = MusicVolume;
    }

    /// <summary>Whether a source is playing, or paused somewhere inside its clip.</summary>
    public bool IsAudioSourcePlaying(AudioSource? audioSource)
    {
        if (!audioSource.Exists())
        {
            return false;
        }

        if (audioSource.IsPlaying)
        {
            return true;
        }

        var time = audioSource.Time;
        return Math.Abs(time) > float.Epsilon && Math.Abs(time - (audioSource.Clip?.Length ?? 0f)) > float.Epsilon;
    }

    /// <summary>Becomes the one manager and makes its sources; a second manager stays inert.</summary>
    protected override void OnCreate()
    {
        if (s_instance.Exists() && s_instance != this)
        {
            if (Application.IsEditor)
            {
                Detolvo.LogWarning("AudioManager has already been initialized.");
            }

            _isInert = true;
            return;
        }

        s_instance = this;
        _customMusicVolume = MusicVolume;
        LoopingSFXs = [];
        ShouldHandleFocusChange = true;
        BuildMusicSources();
        _vosfxAudioSource = AddSource(SceneObject, VOSFXVolume);
        _uisfxAudioSource = AddSource(SceneObject, SFXVolume);
        NarratorAudioSource = AddSource(SceneObject, SFXVolume);
        VideoAudioSource = AddSource(SceneObject, _videoAudioVolume);
        SceneObject.KeepAcrossScenes();
        PostAwake?.Invoke();
    }

    /// <summary>Stops every sound and routine, lets go of its handlers, and keeps the manager from being made again.</summary>
    protected override void OnDestroy()
    {
        if (_isInert)
        {
            return;
        }

        PreDestroy?.Invoke();
        StopVOSFX(false);
        StopAllRoutines();
        StopAllLoopingSFX();
        s_isDestroyed = true;
        s_instance = null;
        SFXAudioSourceList.Clear();
        _musicStatusChanged.Clear();
        _sfxStatusChanged.Clear();
        LoopingSFXs.Clear();
        _fadingSfXs.Clear();
        PostDestroy?.Invoke();
    }

    /// <summary>Removes the looping sounds and keeps the manager from being made again while the app quits.</summary>
    protected override void OnAppQuit()
    {
        if (!_isInert)
        {
            s_isDestroyed = true;
            s_instance = null;
            RemoveAllLoopingSFX();
        }
    }

    private static void AddOnce(List<Action<bool>> handlers, Action<bool> handler)
    {
        handlers.Remove(handler);
        handlers.Add(handler);
    }

    private static void Raise(List<Action<bool>> handlers, bool muted)
    {
        foreach (var handler in handlers.ToArray())
        {
            handler(muted);
        }
    }

    private static AudioSource AddSource(SceneObject owner, float volume, bool loops = false)
    {
        var source = owner.AddComponent<AudioSource>();
        (source.Volume, source.Loops) = (volume, loops);
        return source;
    }

    private void BuildMusicSources()
    {
        _musicChild = SceneObject.Transform.Find(MusicSourcesName)?.SceneObject ?? new SceneObject(MusicSourcesName, Transform);
        (MusicAudioSource1, _musicLowPassFilter1) = AddFilteredSource("Music1", MusicVolume, loops: false);
        (MusicAudioSource2, _musicLowPassFilter2) = AddFilteredSource("Music2", MusicVolume, loops: false);
        (UIMusicAudioSource, _uiMusicLowPassFilter) = AddFilteredSource("UIMusic", UIMusicVolume, loops: true);
    }

    private (AudioSource, LowPassFilter) AddFilteredSource(string name, float volume, bool loops)
    {
        var owner = new SceneObject(name, _musicChild.Transform);
        var filter = owner.AddComponent<LowPassFilter>();
        filter.Enabled = false;
        return (AddSource(owner, volume, loops), filter);
    }
}
