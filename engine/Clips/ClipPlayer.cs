namespace Tolvo.Engine;

/// <summary>Plays clips on the pieces below its object, one at a time with cross-fades between. Disabled, it is frozen.</summary>
public sealed class ClipPlayer : Component, IContentChecked, IReadsAhead
{
    private const float UsualFade = 0.3f;

    private static readonly List<ClipPlayer> Live = [];

    [Saved] private Dictionary<string, Clip> _clips = [];
    [Saved] private string[] _folders = [];
    [Saved] private List<ClipTarget> _targets = [];
    private readonly Dictionary<string, ClipState?> _states = [];
    private readonly Queue<(ClipState State, float Fade)> _queue = new();
    private readonly List<ClipState> _blended = [];
    private ClipState? _current;
    private float _fadeLeft;
    private bool _isPoseStale;

    /// <summary>The name of the clip that plays when none is named.</summary>
    [Saved] public string? Default { get; set; }

    /// <summary>Whether the default clip starts whenever the object becomes active, unless another was started first.</summary>
    [Saved] public bool PlaysAutomatically { get; set; } = true;

    /// <summary>Whether any clip is running, or frozen while it ran, including one fading out.</summary>
    public bool IsPlayingAny => _blended.Exists(static state => state.IsPlaying);

    /// <summary>The clip that was started last, while it plays.</summary>
    public ClipState? Current => _current is { IsPlaying: true } ? _current : null;

    /// <summary>The names of the clips it has, its own and those found in its folders, each once.</summary>
    public IEnumerable<string> ClipNames =>
        _clips.Keys.Concat(_folders.SelectMany(ContentIndex.PathsUnder).Select(path => Path.GetFileName(path)).ToArray().Where(HasClip)).Distinct();

    /// <summary>The state of the clip of that name; none if the player lacks it.</summary>
    public ClipState? this[string? name] => name is null ? null : _states.TryGetValue(name, out var state) ? state : _states[name] = Load(name);

    /// <summary>Whether it has a clip of that name, its own or in its folders.</summary>
    public bool HasClip(string? name) => this[name] is not null;

    /// <summary>Reads the default clip, the one that a template's copies play when none is named.</summary>
    public void ReadAhead() => FindClip(Default);

    /// <summary>Adds a clip, or replaces the one of that name.</summary>
    public void AddClip(Clip clip, string name)
    {
        Stop(name);
        _clips[name] = clip;
        _states.Remove(name);
    }

    /// <summary>Whether the clip is running, or frozen while it ran. One that waits in the queue is not.</summary>
    public bool IsPlaying(string? name) => name is not null && _states.GetValueOrDefault(name) is { IsPlaying: true };

    /// <summary>Cuts to a clip and forgets the queue. A clip that is running is not rewound.</summary>
    public bool Play(string? name = null) => CrossFade(name, 0f);

    /// <summary>Like <see cref="Play"/>, but blends from the present pose over some seconds.</summary>
    public bool CrossFade(string? name, float fade = UsualFade)
    {
        if (Require(name) is not { } state)
        {
            return false;
        }

        _queue.Clear();
        Start(state, fade);
        return true;
    }

    /// <summary>Starts a clip in the frame in which those started and queued before it have ended; now, if there are none.</summary>
    public bool Queue(string name, float fade = 0f)
    {
        if (Require(name) is not { } state)
        {
            return false;
        }

        _queue.Enqueue((state, fade));
        StartQueued();
        return true;
    }

    /// <summary>Stops and rewinds everything. The pose stays as it is.</summary>
    public void Stop()
    {
        _queue.Clear();
        _blended.ForEach(static state => state.Stop());
        _fadeLeft = 0f;
    }

    /// <summary>Stops and rewinds the clip of that name; the pose stays as it is.</summary>
    public void Stop(string name) => _states.GetValueOrDefault(name)?.Stop();

    /// <summary>Sets one clip's time, or that of all, to 0.</summary>
    public void Rewind(string? name = null)
    {
        foreach (var state in _states.Values)
        {
            if (state is not null && (name is null || name == state.Name))
            {
                state.Time = 0f;
            }
        }
    }

    /// <summary>Plays a clip from a time and shows that pose at once, without events.</summary>
    public void Sample(string name, float time)
    {
        if (Play(name))
        {
            _current!.Time = time;
            Sample();
        }
    }

    /// <summary>Shows the pose for the present times without waiting for the frame to do so.</summary>
    public void Sample()
    {
        _isPoseStale = false;
        foreach (var state in _blended)
        {
            var ratio = state.Ratio;
            foreach (var (target, tracks) in state.Bindings ??= ClipBinding.Bind(state.Clip, Transform, _targets))
            {
                target.Add(tracks, ratio, state.Weight);
            }
        }

        // Switching a piece on runs hooks, which may start clips and so add targets.
        for (var i = 0; i < _targets.Count; i++)
        {
            _targets[i].Apply();
        }
    }

    /// <summary>Whatever its clips and settings name that is not there, for the content check.</summary>
    public IEnumerable<ContentException> FindProblems() => ClipCheck.Problems(this, _folders);

    internal static void AdvanceAll() => ForEachLive(static player => player.Advance());

    /// <summary>Keeps a clip that was started late in a frame from showing the old pose for that frame.</summary>
    internal static void SampleStale() => ForEachLive(static player => player.SampleIfStale());

    /// <summary>Starts moving on with the frames, and plays the default clip when it plays by itself and none was started.</summary>
    protected override void OnEnable()
    {
        Live.Add(this);
        if (PlaysAutomatically && Default is not null && _current is null)
        {
            Play();
        }
    }

    /// <summary>Stops moving on with the frames; when its object went inactive, also stops everything and forgets the clip started last.</summary>
    protected override void OnDisable()
    {
        Live.Remove(this);
        if (!Owner.IsActive)
        {
            Stop();
            _current = null;
        }
    }

    private static void ForEachLive(Action<ClipPlayer> action)
    {
        using var lease = ListPool<ClipPlayer>.Rent(out var players);
        players.AddRange(Live);
        foreach (var player in players)
        {
            if (player.IsLive)
            {
                Guarded.Run(player, action);
            }
        }
    }

    private ClipState? Load(string name) => FindClip(name) is { } clip ? new ClipState(name, clip) : null;

    private Clip? FindClip(string? name) => name is null ? null : _clips.GetValueOrDefault(name)
        ?? _folders.Select(folder => Resources.Load<Clip>($"{folder}/{name}")).FirstOrDefault(found => found is not null);

    private ClipState? Require(string? name)
    {
        var state = this[name ?? Default];
        if (state is null)
        {
            Log.Warning($"{this} has no clip '{name ?? Default}'.");
        }

        return state;
    }

    private void Start(ClipState state, float fade)
    {
        if (!_blended.Contains(state))
        {
            _blended.Add(state);
        }

        (_current, state.IsPlaying, _fadeLeft, _isPoseStale) = (state, true, fade, true);
        Fade(0f);
    }

    private void StartQueued()
    {
        if (Current is null && _queue.TryDequeue(out var next))
        {
            Start(next.State, next.Fade);
        }
    }

    /// <summary>Hands weight from the others to the current clip, at the pace that ends the fade on time.</summary>
    private void Fade(float seconds)
    {
        var share = _fadeLeft > seconds ? seconds / _fadeLeft : 1f;
        _fadeLeft = MathF.Max(_fadeLeft - seconds, 0f);
        for (var i = _blended.Count - 1; i >= 0; i--)
        {
            var state = _blended[i];
            state.Weight = float.Lerp(state.Weight, state == _current ? 1f : 0f, share);
            if (share == 1f && state != _current)
            {
                state.Stop();
                _blended.RemoveAt(i);
            }
        }
    }

    private void Advance()
    {
        if (!IsPlayingAny && _fadeLeft == 0f && _queue.Count == 0)
        {
            return;
        }

        using var lease = ListPool<ClipEvent>.Rent(out var passed);
        Fade(Time.Delta);
        foreach (var state in _blended)
        {
            if (state.IsPlaying)
            {
                state.Advance(Time.Delta, passed);
            }
        }

        // The last key of an ending clip is applied before the next one takes over.
        Sample();
        StartQueued();
        foreach (var call in passed)
        {
            Owner.OrNull()?.SendMessage(call.Method, call.Argument);
        }
    }

    private void SampleIfStale()
    {
        if (_isPoseStale)
        {
            Sample();
        }
    }
}
