using Tolvo.Audio.Voiceovers.Assets;
using Tolvo.Core;

namespace Tolvo.Audio.Voiceovers;

/// <summary>
/// Schedules voiceovers on the audio clock: each request waits out its delay, then starts, interrupts the one that
/// plays, waits in the queue or is ignored. Every request is answered with its start and end, even one that cannot play.
/// </summary>
public sealed partial class VoiceoverManager : SingletonComponent<VoiceoverManager>
{
    private const string LogTag = "Voiceovers";

    private static AudioSource? s_defaultAudioSource;

    private readonly Dictionary<VoiceoverResource, ManagedVoiceover> _cache = [];
    private readonly List<ManagedVoiceover> _discardBuffer = [];
    private readonly List<ManagedVoiceover> _active = [];
    private readonly List<ManagedVoiceover> _pending = [];
    private readonly List<ManagedVoiceover> _disabled = [];
    private readonly List<ManagedVoiceover> _queued = [];
    private ManagedVoiceover? _current;
    private bool _isPausedOnAction;
    private double _dspDelta;
    private double _previousDspTime;
    private float _postPlaybackDelay;
    private int _previousQueuedCount;

    /// <summary>Raised as any playback starts, or is answered with a start because it is ignored.</summary>
    public static event Action<ManagedVoiceover>? VoiceoverStarted;

    /// <summary>Raised as any playback ends, after its own end callback.</summary>
    public static event Action<ManagedVoiceover>? VoiceoverEnded;

    /// <summary>Raised when a request will not play, before its start and end.</summary>
    public static event Action<ManagedVoiceover>? VoiceoverIgnored;

    /// <summary>Raised once after the queue has been worked off.</summary>
    public event Action? OnQueueEmpty;

    /// <summary>Off, voiceovers make no sound and skip their delays, but still start and end.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>While paused, no timer advances and nothing starts.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Whether a playback under way is sounding.</summary>
    public bool IsPlaying => _active.Exists(playback => playback.IsPlaying);

    /// <summary>The last frame's step of the audio clock, in seconds.</summary>
    public float DeltaTime => (float)_dspDelta;

    /// <summary>Asks for a voiceover; it is tried from the next frame on, once its delay is over.</summary>
    /// <param name="audioSource">The source to play on; the narrator's when none.</param>
    /// <param name="localeOverride">A locale to find the clip in first, for a new playback.</param>
    public void Play(
        VoiceoverResource? resource,
        Action<VoiceoverResource?>? onStart = null,
        Action<VoiceoverResource?>? onEnd = null,
        Action<VoiceoverResource?>? onPause = null,
        Action<VoiceoverResource?>? onResume = null,
        Action<VoiceoverResource?>? onInterrupt = null,
        Action<VoiceoverResource?>? onIgnore = null,
        AudioSource? audioSource = null,
        string? localeOverride = null)
    {
        if (resource is null)
        {
            return;
        }

        resource.Reset();
        var playback = MakePlayback(resource, localeOverride);
        playback.AudioSource = audioSource.Exists() ? audioSource : s_defaultAudioSource;
        (playback.OnStart, playback.OnEnd, playback.OnPause) = (onStart, onEnd, onPause);
        (playback.OnResume, playback.OnInterrupt, playback.OnIgnore) = (onResume, onInterrupt, onIgnore);
        if (!_pending.Contains(playback))
        {
            _pending.Add(playback);
        }
    }

    /// <summary>Pauses the playbacks under way and stops every timer until <see cref="Resume"/>.</summary>
    public void Pause()
    {
        IsPaused = true;
        _active.FindAll(playback => playback.AudioSource is not null).ForEach(playback => playback.Pause());
    }

    /// <summary>Goes on with the playbacks under way and lets the timers run again.</summary>
    public void Resume()
    {
        IsPaused = false;
        _active.FindAll(playback => playback.AudioSource is not null).ForEach(playback => playback.Resume());
    }

    /// <summary>Ends everything that plays, waits or is queued. Plain voiceovers stopped so hear no end, collections do.</summary>
    public void Stop()
    {
        foreach (var list in new[] { _active, _pending, _queued })
        {
            list.ForEach(playback => playback.Stop());
            ClearList(list, clearCache: false);
        }

        StopPlayback(_current);
    }

    /// <summary>Stops the voiceover that plays and raises its end; the queue is served next.</summary>
    public void StopCurrent() => StopPlayback(_current);

    /// <summary>Silences the playbacks of a copy and forgets them, without callbacks.</summary>
    public void Stop(VoiceoverResource? resource)
    {
        if (resource is null)
        {
            Detolvo.LogWarning(LogTag, "Passed null resource into Stop()");
            return;
        }

        _active.FindAll(playback => ReferenceEquals(playback.Resource, resource)).ForEach(playback => playback.Stop());
        foreach (var list in new[] { _active, _pending, _queued })
        {
            list.RemoveAll(playback => ReferenceEquals(playback.Resource, resource));
        }
    }

    /// <summary>Drops every waiting and queued request of a copy, without callbacks.</summary>
    public void Cancel(VoiceoverResource? resource)
    {
        CancelDelayed(resource);
        CancelQueued(resource);
    }

    /// <summary>Drops every request of a copy that still waits out its delay, without callbacks.</summary>
    public void CancelDelayed(VoiceoverResource? resource) => RemoveFromEnd(_pending, resource);

    /// <summary>Drops every queued request of a copy, without callbacks.</summary>
    public void CancelQueued(VoiceoverResource? resource) => RemoveFromEnd(_queued, resource);

    /// <summary>Drops every request that still waits out its delay, without callbacks.</summary>
    public void ClearDelayed() => ClearList(_pending, clearCache: false);

    /// <summary>Drops every queued request, without callbacks.</summary>
    public void ClearQueued() => ClearList(_queued, clearCache: false);

    /// <summary>Destroys the kept playbacks of collections and held-back resources, so the next request starts afresh.</summary>
    public void ClearCached()
    {
        foreach (var playback in _cache.Values)
        {
            playback.Destroy();
        }

        _cache.Clear();
    }

    /// <summary>Destroys the kept playback of one resource, when there is one.</summary>
    public void ClearSpecificVOFromCache(VoiceoverResource? resource)
    {
        if (resource is not null && _cache.Remove(resource, out var playback))
        {
            playback.Destroy();
        }
    }

    /// <summary>Forgets every playback, and may have the engine give back the memory of what nothing uses.</summary>
    public void UnloadAllVoiceovers(bool unloadUnusedAssets)
    {
        _current?.AudioSource?.Stop();
        _current?.Destroy();
        _current = null;
        foreach (var list in new[] { _discardBuffer, _active, _pending, _disabled, _queued })
        {
            ClearList(list, clearCache: true);
        }

        ClearCached();
        if (unloadUnusedAssets)
        {
            Resources.UnloadUnused();
        }
    }

    /// <summary>Adds callbacks to the playback of a clip; when none is under way, the end is raised at once.</summary>
    public void AddCallback(
        string clipName,
        Action<VoiceoverResource?>? onStart = null,
        Action<VoiceoverResource?>? onEnd = null,
        Action<VoiceoverResource?>? onPause = null,
        Action<VoiceoverResource?>? onResume = null,
        Action<VoiceoverResource?>? onInterrupt = null)
    {
        if (FindByClipName(clipName) is not { } playback)
        {
            Detolvo.LogWarning(LogTag, $"The VO: {clipName} is not currently playing, pending, or queued. VO OnEnd fired immediately.");
            onEnd?.Invoke(null);
            return;
        }

        playback.OnStart += onStart;
        playback.OnEnd += onEnd;
        playback.OnPause += onPause;
        playback.OnResume += onResume;
        playback.OnInterrupt += onInterrupt;
    }

    /// <summary>Takes callbacks off the first playback of a clip under way, waiting or queued; none found, none change.</summary>
    public void RemoveCallback(
        string clipName,
        Action<VoiceoverResource?>? onStart = null,
        Action<VoiceoverResource?>? onEnd = null,
        Action<VoiceoverResource?>? onPause = null,
        Action<VoiceoverResource?>? onResume = null,
        Action<VoiceoverResource?>? onInterrupt = null)
    {
        if (FindByClipName(clipName) is { } playback)
        {
            playback.OnStart -= onStart;
            playback.OnEnd -= onEnd;
            playback.OnPause -= onPause;
            playback.OnResume -= onResume;
            playback.OnInterrupt -= onInterrupt;
        }
    }

    /// <summary>Forgets the callbacks of the playbacks of a resource's clip, or of each of a collection's members.</summary>
    public void ClearCallbacks(VoiceoverResource resource)
    {
        ArgumentNullException.ThrowIfNull(resource);
        IEnumerable<VoiceoverResource?> named = resource is VoiceoverResourceCollection collection ? collection.Voiceovers : [resource];
        foreach (var each in named.OfType<VoiceoverResource>())
        {
            FindByClipName(each.ResourceName)?.ClearCallbacks();
        }
    }

    /// <summary>Follows scene loads, which clear the kept playbacks, and takes the narrator's source as the default.</summary>
    protected override void Initialize()
    {
        base.Initialize();
        Scenes.SceneLoaded += OnSceneLoaded;
        s_defaultAudioSource = AudioManager.Instance?.NarratorAudioSource;

        // Counting from now, so that a request made as the scheduler appears keeps its delay.
        _previousDspTime = Mixer.DspTime;
    }

    /// <summary>Stops following scene loads as the scheduler goes.</summary>
    public override void Clear()
    {
        base.Clear();
        Scenes.SceneLoaded -= OnSceneLoaded;
    }

    /// <summary>Steps the audio clock and, unless paused, advances the playing, held-back and waiting voiceovers.</summary>
    protected override void OnFrame()
    {
        var now = Mixer.DspTime;
        (_dspDelta, _previousDspTime) = (now - _previousDspTime, now);
        if (IsPaused)
        {
            return;
        }

        UpdateActive();
        UpdateDisabled();
        UpdatePending();
    }

    /// <summary>Pauses while the app is out of focus, and resumes on return unless paused by a caller.</summary>
    protected override void OnAppFocus(bool focused) => FollowApplication(away: !focused);

    /// <summary>Pauses while the app is paused, and resumes with it unless paused by a caller.</summary>
    protected override void OnAppPause(bool paused) => FollowApplication(away: paused);

    private void OnSceneLoaded(Scene scene, SceneLoadMode mode) => _cache.Clear();

    private void FollowApplication(bool away)
    {
        if (away && !IsPaused)
        {
            Pause();
            _isPausedOnAction = true;
        }
        else if (!away && _isPausedOnAction)
        {
            Resume();
            _isPausedOnAction = false;
        }
    }

    /// <summary>A collection keeps one playback for as long as it is cached; a plain resource gets a new one each time.</summary>
    private ManagedVoiceover MakePlayback(VoiceoverResource resource, string? localeOverride)
    {
        if (resource is VoiceoverResourceCollection && _cache.TryGetValue(resource, out var cached))
        {
            return cached;
        }

        var playback = new ManagedVoiceover(resource, localeOverride);
        if (resource is VoiceoverResourceCollection)
        {
            _cache[resource] = playback;
        }

        return playback;
    }

    /// <summary>The first playback under way, waiting or queued whose clip has that name. Asking may load the clip.</summary>
    private ManagedVoiceover? FindByClipName(string clipName) =>
        _active.Concat(_pending).Concat(_queued).FirstOrDefault(playback => playback.Resource?.AudioClip?.Name == clipName);
}
