using Tolvo.Audio.Voiceovers.Assets;
using Tolvo.Core;

namespace Tolvo.Audio.Voiceovers;

/// <summary>
/// Schedules voiceovers on the audio clock: each request waits out its delay, then starts, interrupts the one that
/// plays, waits in the queue or is ignored. Every request is answered with its start and end, even one that cannot play.
/// </summary>
public sealed class VoiceoverManager : SingletonComponent<VoiceoverManager>
{
    private const string LogTag = "Voiceovers";

    private static AudioSource? _defaultAudioSource;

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

    public static event Action<ManagedVoiceover>? VoiceoverStarted;

    public static event Action<ManagedVoiceover>? VoiceoverEnded;

    public static event Action<ManagedVoiceover>? VoiceoverIgnored;

    /// <summary>Raised once after the queue has been worked off.</summary>
    public event Action? OnQueueEmpty;

    /// <summary>Off, voiceovers make no sound and skip their delays, but still start and end.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>While paused, no timer advances and nothing starts.</summary>
    public bool IsPaused { get; set; }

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
        playback.AudioSource = audioSource.Exists() ? audioSource : _defaultAudioSource;
        (playback.OnStart, playback.OnEnd, playback.OnPause) = (onStart, onEnd, onPause);
        (playback.OnResume, playback.OnInterrupt, playback.OnIgnore) = (onResume, onInterrupt, onIgnore);
        if (!_pending.Contains(playback))
        {
            _pending.Add(playback);
        }
    }

    public void Pause()
    {
        IsPaused = true;
        _active.FindAll(playback => playback.AudioSource is not null).ForEach(playback => playback.Pause());
    }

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

    public void Cancel(VoiceoverResource? resource)
    {
        CancelDelayed(resource);
        CancelQueued(resource);
    }

    public void CancelDelayed(VoiceoverResource? resource) => RemoveFromEnd(_pending, resource);

    public void CancelQueued(VoiceoverResource? resource) => RemoveFromEnd(_queued, resource);

    public void ClearDelayed() => ClearList(_pending, clearCache: false);

    public void ClearQueued() => ClearList(_queued, clearCache: false);

    public void ClearCached()
    {
        foreach (var playback in _cache.Values)
        {
            playback.Destroy();
        }

        _cache.Clear();
    }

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

    protected override void Initialize()
    {
        base.Initialize();
        Scenes.SceneLoaded += OnSceneLoaded;
        _defaultAudioSource = AudioManager.Instance?.NarratorAudioSource;

        // Counting from now, so that a request made as the scheduler appears keeps its delay.
        _previousDspTime = Mixer.DspTime;
    }

    public override void Clear()
    {
        base.Clear();
        Scenes.SceneLoaded -= OnSceneLoaded;
    }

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

    protected override void OnAppFocus(bool focused) => FollowApplication(away: !focused);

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

    private void UpdateActive()
    {
        for (var i = 0; i < _active.Count;)
        {
            var playback = _active[i];
            playback.PlaybackTime += (float)_dspDelta;
            if (!IsEnabled || playback.PlaybackTime >= playback.PlaybackDuration)
            {
                EndPlayback(playback, isStopped: false);
            }

            // An ending takes the playback out of the list, and the next one moves into its place.
            i += i < _active.Count && _active[i] == playback ? 1 : 0;
        }
    }

    private void UpdateDisabled()
    {
        for (var i = 0; i < _disabled.Count; i++)
        {
            var playback = _disabled[i];
            playback.DisableTime += (float)_dspDelta;
            if (!IsEnabled || playback.DisableTime >= playback.PlaybackDuration + playback.DisableDuration + _dspDelta)
            {
                _discardBuffer.Add(playback);
            }
        }

        foreach (var playback in _discardBuffer)
        {
            _disabled.Remove(playback);
            if (playback.Resource is not null)
            {
                _cache.Remove(playback.Resource);
            }
        }

        _discardBuffer.Clear();
    }

    private void UpdatePending()
    {
        _postPlaybackDelay = Math.Max(_postPlaybackDelay - (float)_dspDelta, 0f);
        if (_postPlaybackDelay > 0f)
        {
            return;
        }

        for (var i = 0; i < _pending.Count;)
        {
            var playback = _pending[i];
            playback.DelayTime += (float)_dspDelta;
            if (!IsEnabled || playback.DelayTime >= playback.DelayDuration + _dspDelta)
            {
                _discardBuffer.Add(playback);
                Process(playback);
            }

            i += i < _pending.Count && _pending[i] == playback ? 1 : 0;
        }

        _discardBuffer.ForEach(playback => _pending.Remove(playback));
        _discardBuffer.Clear();
    }

    /// <summary>Decides whether a due request starts, waits in the queue, interrupts the one that plays, or is ignored.</summary>
    private void Process(ManagedVoiceover? playback)
    {
        if (playback?.Resource is not { } resource)
        {
            return;
        }

        if (_disabled.Contains(playback))
        {
            Ignore(playback);
            return;
        }

        if (_current is { IsPlaying: true } current)
        {
            if (playback != current && resource.IsQueueable)
            {
                Enqueue(playback);
            }
            else if (current.Resource is { } playing)
            {
                var outranks = resource.Priority > playing.Priority || playback.IsForced;
                if (outranks && !ReferenceEquals(resource, playing))
                {
                    Interrupt(playback);
                }
                else
                {
                    Ignore(playback);
                }
            }

            return;
        }

        Start(playback);
    }

    private void Start(ManagedVoiceover? playback)
    {
        if (playback is null)
        {
            return;
        }

        if (playback.Resource is RandomVoiceover random)
        {
            random.Current = random.Next;
        }

        if (playback.Resource?.AudioClip is null)
        {
            Detolvo.LogWarningFormat(LogTag, "The voiceover \"{0}\" has no clip.", playback.Resource?.Name);
            Ignore(playback);
            return;
        }

        _current = playback;
        if (!_active.Contains(playback))
        {
            _active.Add(playback);
        }

        playback.Reset();
        if (IsEnabled)
        {
            playback.Play();
        }

        ProcessStart(playback);
    }

    private void ProcessStart(ManagedVoiceover playback)
    {
        VoiceoverStarted?.Invoke(playback);
        playback.OnStarted();
        if (playback.DisableDuration > 0f)
        {
            Disable(playback);
        }
    }

    /// <summary>Holds the resource back; a random voiceover may hold back only the member that played.</summary>
    private void Disable(ManagedVoiceover playback)
    {
        var held = playback;
        if (playback.Resource is RandomVoiceover { DisableMode: DisableDurationMode.Individual, Current: { } member })
        {
            member.Reset();
            held = MakePlayback(member, null);
            held.AudioSource = _defaultAudioSource;
        }

        if (!_disabled.Contains(held))
        {
            _disabled.Add(held);
        }

        if (held.Resource is { } resource)
        {
            _cache.TryAdd(resource, held);
        }
    }

    /// <summary>Answers a request that will not play with its start and end, as if it had played at once.</summary>
    private void Ignore(ManagedVoiceover playback)
    {
        VoiceoverIgnored?.Invoke(playback);
        playback.OnIgnored();
        ProcessStart(playback);
        EndPlayback(playback, isStopped: false);
    }

    private void Interrupt(ManagedVoiceover playback)
    {
        if (_current is { } current)
        {
            current.OnInterrupted();
            StopPlayback(current);
        }

        Start(playback);
    }

    private void StopPlayback(ManagedVoiceover? playback)
    {
        playback?.Stop();
        EndPlayback(playback, isStopped: true);
    }

    /// <summary>Ends a playback, or moves a sequence on to its next member, and then serves the queue.</summary>
    private void EndPlayback(ManagedVoiceover? playback, bool isStopped)
    {
        if (playback is null)
        {
            return;
        }

        _postPlaybackDelay = playback.PostPlaybackDelayDuration;
        _active.Remove(playback);
        _pending.Remove(playback);
        _queued.Remove(playback);
        if (playback.Resource is null || !_cache.ContainsKey(playback.Resource))
        {
            playback.Reset();
        }

        if (_current == playback)
        {
            _current = null;
        }

        if (playback.Resource is VoiceoverSequence sequence)
        {
            if (sequence.IsCurrentLast)
            {
                _cache.Remove(sequence);
            }
            else if (!isStopped)
            {
                if (sequence.MoveToNext() is not null)
                {
                    Process(playback);
                    return;
                }
            }
        }

        playback.OnEnded();
        VoiceoverEnded?.Invoke(playback);
        (playback.Resource as VoiceoverSequence)?.Reset();
        ServeQueue();
    }

    private void Enqueue(ManagedVoiceover playback)
    {
        // A request that is queued already would otherwise play twice.
        if (!_queued.Contains(playback))
        {
            _queued.Add(playback);
        }

        _previousQueuedCount = _queued.Count;
    }

    private void ServeQueue()
    {
        if (_queued.Count > 0)
        {
            if (!_active.Exists(playback => playback.IsPlaying))
            {
                var head = _queued[0];
                _queued.RemoveAt(0);
                Start(head);
            }
        }
        else if (_previousQueuedCount >= 1)
        {
            _previousQueuedCount = 0;
            OnQueueEmpty?.Invoke();
        }
    }

    /// <summary>Keeps the cached playbacks alive, unless the cache is cleared too, and destroys the rest.</summary>
    private void ClearList(List<ManagedVoiceover> list, bool clearCache)
    {
        foreach (var playback in list)
        {
            var isCached = playback.Resource is not null && _cache.ContainsKey(playback.Resource);
            if (isCached && clearCache)
            {
                _cache.Remove(playback.Resource!);
            }

            if (!isCached || clearCache)
            {
                playback.Destroy();
            }
        }

        list.Clear();
    }

    private void RemoveFromEnd(List<ManagedVoiceover> list, VoiceoverResource? resource)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i].Resource, resource))
            {
                list.RemoveAt(i);
            }
        }
    }

    /// <summary>The first playback under way, waiting or queued whose clip has that name. Asking may load the clip.</summary>
    private ManagedVoiceover? FindByClipName(string clipName) =>
        _active.Concat(_pending).Concat(_queued).FirstOrDefault(playback => playback.Resource?.AudioClip?.Name == clipName);
}
