namespace Tolvo.Engine;

/// <summary>
/// Plays a film: it prepares it on a later frame, shows the picture of the film's clock in its output texture and on its
/// target, plays the sound tracks on sources, and reports each step by an event on the main thread.
/// </summary>
public sealed class VideoPlayer : Component
{
    private readonly Dictionary<ushort, AudioSource?> _targetSources = [];
    private readonly Dictionary<ushort, float> _directVolumes = [];
    private readonly Dictionary<ushort, AudioSource> _directSources = [];
    private readonly PictureAhead _ahead = new();
    private VideoClip? _film;
    private VideoClip? _readAhead;
    private Texture? _output;
    private MeshRenderer? _picture;
    private bool _isPreparing;
    private bool _playsWhenPrepared;
    private bool _isPlaying;
    private bool _isSeeking;
    private double _time;
    private double _audioClock;

    /// <summary>Raised once the film is read and its first picture is shown.</summary>
    public event Action<VideoPlayer>? Prepared;

    /// <summary>Raised when playing begins, after preparing or after a stop; not on resuming from a pause.</summary>
    public event Action<VideoPlayer>? Started;

    /// <summary>Raised with the picture's number once prepared, and for each new one if asked to.</summary>
    public event Action<VideoPlayer, long>? FrameReady;

    /// <summary>Raised when pictures are left out to keep up with the clock.</summary>
    public event Action<VideoPlayer>? FrameDropped;

    /// <summary>The end of the film was reached, whether it loops or not.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Raised the frame after <see cref="Time"/> is set while prepared.</summary>
    public event Action<VideoPlayer>? SeekCompleted;

    /// <summary>The clock jumped to catch up with the sound, by so many seconds.</summary>
    public event Action<VideoPlayer, double>? ClockResyncOccurred;

    /// <summary>The film could not be played, and why.</summary>
    public event Action<VideoPlayer, string>? ErrorReceived;

    /// <summary>Whether the film comes from <see cref="Clip"/> or <see cref="Url"/>.</summary>
    [Saved] public VideoSource SourceKind { get; set; }

    /// <summary>The film of the content played under <see cref="VideoSource.VideoClip"/>.</summary>
    [Saved] public VideoClip? Clip { get; set; }

    /// <summary>A film file's path or "file://" address, for <see cref="VideoSource.Url"/>.</summary>
    [Saved] public string Url { get; set; } = "";

    /// <summary>How the picture is fitted to the camera's view when it is shown on a camera.</summary>
    [Saved] public VideoAspectRatio AspectRatio { get; set; } = VideoAspectRatio.FitInside;

    /// <summary>How many of the film's sound tracks, from the first, are played.</summary>
    [Saved] public ushort ControlledAudioTrackCount { get; set; } = 1;

    /// <summary>Whether the film starts again from the front when it ends, its sound too.</summary>
    [Saved] public bool IsLooping { get; set; }

    /// <summary>How fast the film's clock runs, 1 for its own pace; the sound keeps its own pace.</summary>
    [Saved] public float PlaybackSpeed { get; set; } = 1f;

    /// <summary>True: the speed can always be set.</summary>
    public bool CanSetPlaybackSpeed => true;

    /// <summary>Whether <see cref="FrameReady"/> is raised for each new picture.</summary>
    public bool SendsFrameReadyEvents { get; set; }

    /// <summary>Whether pictures may be left out to keep up with the clock; otherwise the film slows down instead.</summary>
    [Saved] public bool SkipOnDrop { get; set; } = true;

    /// <summary>True: dropping pictures can always be set.</summary>
    public bool CanSetSkipOnDrop => true;

    /// <summary>The clock the film follows: the audio clock, or scaled or unscaled game time.</summary>
    [Saved] public VideoTimeUpdateMode TimeUpdateMode { get; set; }

    /// <summary>True: the clock can always be chosen.</summary>
    public bool CanSetTimeUpdateMode => true;

    /// <summary>Playing starts only once the first picture is there; ours always is once prepared.</summary>
    [Saved] public bool WaitForFirstFrame { get; set; } = true;

    /// <summary>Where the sound tracks are played.</summary>
    [Saved] public VideoAudioOutputMode AudioOutputMode { get; set; } = VideoAudioOutputMode.Direct;

    /// <summary>Where the picture is shown: on a camera, in a texture, or on a renderer's material.</summary>
    [Saved] public VideoRenderMode RenderMode { get; set; } = VideoRenderMode.MaterialOverride;

    /// <summary>The camera whose near or far plane the picture stands on.</summary>
    [Saved] public Camera? TargetCamera { get; set; }

    /// <summary>The opacity of the picture on the camera, from 0 to 1.</summary>
    [Saved] public float TargetCameraAlpha { get; set; } = 1f;

    /// <summary>The texture that each new picture is copied into under <see cref="VideoRenderMode.RenderTexture"/>.</summary>
    [Saved] public RenderTexture? TargetTexture { get; set; }

    /// <summary>The renderer whose material takes each picture when overriding a material.</summary>
    [Saved] public Renderer? TargetMaterialRenderer { get; set; }

    /// <summary>The material's texture property that takes the picture; "_MainTex" unless set.</summary>
    [Saved] public string TargetMaterialProperty { get; set; } = Shader.MainTextureProperty;

    /// <summary>The position in seconds. Set while prepared, it shows the picture there at once.</summary>
    public double Time
    {
        get => _time;
        set
        {
            _time = Math.Clamp(value, 0d, _film?.Length ?? double.MaxValue);
            if (IsPrepared)
            {
                Show(FrameAt(_time), raisesReady: true);
                PlayTracks(restart: _isPlaying && !IsPaused);
                _isSeeking = true;
            }
        }
    }

    /// <summary>True: the position can always be set.</summary>
    public bool CanSetTime => true;

    /// <summary>Whether the film is read and its picture shown, ready to play at once.</summary>
    public bool IsPrepared { get; private set; }

    /// <summary>Whether the film is playing and not paused.</summary>
    public bool IsPlaying => _isPlaying && !IsPaused;

    /// <summary>Whether a pause holds the film, or holds back the start of one that is preparing.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The picture shown; -1 before the first.</summary>
    public long Frame { get; private set; } = -1;

    /// <summary>The film being played, once prepared.</summary>
    public VideoClip? CurrentClip => IsPrepared ? _film : null;

    /// <summary>The texture the pictures are decoded into.</summary>
    public Texture? Texture => IsPrepared ? _output : null;

    /// <summary>Sets the source a track plays on when sent to sources; none leaves it silent.</summary>
    public void SetTargetAudioSource(ushort track, AudioSource? source) => _targetSources[track] = source;

    /// <summary>The source set for a track; null when none is.</summary>
    public AudioSource? GetTargetAudioSource(ushort track) => _targetSources.GetValueOrDefault(track);

    /// <summary>Sets how loud a track plays directly, 0 to 1, at once if it is playing.</summary>
    public void SetDirectAudioVolume(ushort track, float volume)
    {
        _directVolumes[track] = Maths.Clamp01(volume);
        if (_directSources.TryGetValue(track, out var source))
        {
            source.Volume = _directVolumes[track];
        }
    }

    /// <summary>How loud a track plays under <see cref="VideoAudioOutputMode.Direct"/>; 1 unless set.</summary>
    public float GetDirectAudioVolume(ushort track) => _directVolumes.GetValueOrDefault(track, 1f);

    /// <summary>Reads the film and shows its first picture on a later frame, then raises <see cref="Prepared"/>.</summary>
    public void Prepare()
    {
        _isPreparing = true;
        ReadAhead();
    }

    /// <summary>Starts, resumes, or prepares first and then starts.</summary>
    public void Play()
    {
        if (IsPaused)
        {
            IsPaused = false;
            _audioClock = Mixer.DspTime;
            EachTrackSource(source => source.Unpause());
        }
        else if (!IsPrepared)
        {
            (_playsWhenPrepared, _isPreparing) = (true, true);
            ReadAhead();
        }
        else if (!_isPlaying)
        {
            Begin();
        }
    }

    /// <summary>Holds the film and its sound where they are; a film still preparing is held once prepared.</summary>
    public void Pause()
    {
        if (_isPlaying || _playsWhenPrepared)
        {
            IsPaused = true;
            EachTrackSource(source => source.Pause());
        }
    }

    /// <summary>Stops and forgets the film's place; the next play prepares again from the start.</summary>
    public void Stop()
    {
        EachTrackSource(source => source.Stop());
        (_isPreparing, _playsWhenPrepared, _isPlaying, IsPaused, IsPrepared, _isSeeking) = (false, false, false, false, false, false);
        (_time, Frame) = (0d, -1);
    }

    /// <summary>Finishes preparing, reports a seek, or moves the film on by its clock and shows that picture.</summary>
    protected override void OnFrame()
    {
        if (_isPreparing)
        {
            FinishPreparing();
        }
        else if (_isSeeking)
        {
            _isSeeking = false;
            SeekCompleted?.Invoke(this);
        }
        else if (IsPlaying && _film is { } film)
        {
            Advance(film);
        }
    }

    /// <summary>Stands the picture on the target camera's plane when shown on a camera, and hides it otherwise.</summary>
    protected override void OnLateFrame()
    {
        if (RenderMode is VideoRenderMode.CameraFarPlane or VideoRenderMode.CameraNearPlane && Texture is { } texture)
        {
            PlaceOnCamera(texture);
        }
        else if (_picture.Exists())
        {
            _picture.Enabled = false;
        }
    }

    /// <summary>
    /// A player that goes gives its film's memory back: a film is read whole into memory, and the asset that holds it
    /// outlives every player of it. A player that comes later reads it again.
    /// </summary>
    protected override void OnDestroy()
    {
        Stop();
        if (_film is { } film)
        {
            // A track's sound is read from the film's bytes, so a source elsewhere that kept it would keep the whole film.
            foreach (var (track, source) in _targetSources)
            {
                if (source.Exists() && source.Clip is { } clip && clip == film.DecodedAudioClip(track))
                {
                    source.Clip = null;
                }
            }

            film.Unload();
        }

        // A clip asked for but not prepared may still be reading ahead, for nothing now.
        if (_readAhead is { } early && early != _film)
        {
            early.DropReadAhead();
        }
    }

    private void FinishPreparing()
    {
        _isPreparing = false;
        _film = SourceKind == VideoSource.Url ? OpenUrl() : Clip;
        if (_film is null)
        {
            Fail(SourceKind == VideoSource.Url ? $"There is no film at '{Url}'." : "There is no film to play.");
            return;
        }

        // The whole file is waited for here, so that one that cannot be read fails before a picture is made for it.
        if (_film.FrameCount == 0 || _film.PictureBytes(0) is null || _film.Problem is not null)
        {
            Fail(_film.Problem ?? $"The film '{_film.Name}' has no pictures.");
            return;
        }

        // Kept premultiplied, as the pictures decoded ahead are, so that a graphics device copies them as they stand.
        _output ??= new Texture(_film.Width, _film.Height)
        {
            Name = $"{SceneObject.Name} picture", HasMipmaps = false, IsPremultiplied = true,
        };
        _time = Math.Clamp(_time, 0d, _film.Length);
        IsPrepared = true;
        Frame = -1;
        if (!Show(FrameAt(_time), raisesReady: false))
        {
            return;
        }

        Prepared?.Invoke(this);
        FrameReady?.Invoke(this, Frame);
        if (_playsWhenPrepared)
        {
            _playsWhenPrepared = false;
            Begin();
        }
    }

    /// <summary>Begins reading the clip now, so that the frame that prepares it has little of it left to wait for.</summary>
    private void ReadAhead()
    {
        if (SourceKind != VideoSource.VideoClip || Clip is not { } clip)
        {
            return;
        }

        if (_readAhead is { } earlier && earlier != clip && earlier != _film)
        {
            earlier.DropReadAhead();
        }

        _readAhead = clip;
        clip.ReadAhead();
    }

    private VideoClip? OpenUrl()
    {
        var path = Url.StartsWith("file://", StringComparison.OrdinalIgnoreCase) ? new Uri(Url).LocalPath : Url;
        return path.Length > 0 && !path.Contains("://", StringComparison.Ordinal) && File.Exists(path) ? VideoClip.FromFile(path) : null;
    }

    private void Begin()
    {
        _isPlaying = true;
        _audioClock = Mixer.DspTime;
        PlayTracks(restart: true);
        Started?.Invoke(this);
    }

    private void Advance(VideoClip film)
    {
        _time += Elapsed() * PlaybackSpeed;
        if (_time >= film.Length)
        {
            Show(film.FrameCount - 1, raisesReady: true);
            LoopPointReached?.Invoke(this);
            if (!IsLooping || !_isPlaying)
            {
                _isPlaying = false;
                EachTrackSource(source => source.Stop());
                return;
            }

            _time %= film.Length;
            PlayTracks(restart: true);
        }

        var wanted = FrameAt(_time);
        if (wanted > Frame + 1 && Frame >= 0 && wanted > 0)
        {
            if (SkipOnDrop)
            {
                FrameDropped?.Invoke(this);
            }
            else
            {
                // Every picture is shown, so the film falls behind its clock and the clock is set back to it.
                wanted = Frame + 1;
                ClockResyncOccurred?.Invoke(this, _time - (_time = wanted / (double)film.FrameRate));
            }
        }

        if (wanted != Frame)
        {
            Show(wanted, raisesReady: true);
        }
    }

    private double Elapsed()
    {
        switch (TimeUpdateMode)
        {
            case VideoTimeUpdateMode.GameTime:
                return Engine.Time.Delta;
            case VideoTimeUpdateMode.UnscaledGameTime:
                return Engine.Time.UnscaledDelta;
            default:
                var now = Mixer.DspTime;
                var elapsed = now - _audioClock;
                _audioClock = now;
                return elapsed;
        }
    }

    private long FrameAt(double time) => _film is { } film ? Math.Clamp((long)(time * film.FrameRate), 0, film.FrameCount - 1) : 0;

    private bool Show(long index, bool raisesReady)
    {
        if (index == Frame || _film is not { } film || _output is not { } output)
        {
            return true;
        }

        if (!film.DecodeFrame((int)index, output, _ahead))
        {
            Fail(film.Problem ?? $"Picture {index} of the film '{film.Name}' cannot be shown.");
            return false;
        }

        // Films are mostly watched straight through, so the next picture is the one to have ready.
        _ahead.Start(film, (int)index + 1);
        Frame = index;
        Deliver(output);
        if (raisesReady && SendsFrameReadyEvents)
        {
            FrameReady?.Invoke(this, index);
        }

        return true;
    }

    /// <summary>Hands the new picture to a texture target; a camera's picture is placed each frame instead.</summary>
    private void Deliver(Texture picture)
    {
        if (RenderMode == VideoRenderMode.MaterialOverride && TargetMaterialRenderer.Exists())
        {
            TargetMaterialRenderer.Material.SetTexture(TargetMaterialProperty, picture);
        }
        else if (RenderMode == VideoRenderMode.RenderTexture && TargetTexture.Exists())
        {
            Graphics.Copy(picture, TargetTexture);
        }
    }

    private void PlaceOnCamera(Texture texture)
    {
        if (!TargetCamera.Exists())
        {
            return;
        }

        if (!_picture.Exists())
        {
            _picture = new SceneObject("Picture", Transform).AddComponent<MeshRenderer>();
            _picture.Material = new Material(Material.Default) { Name = "Picture" };
        }

        var camera = TargetCamera;
        var view = new Vector2(2f * camera.OrthographicSize * camera.Aspect, 2f * camera.OrthographicSize);
        var (across, down) = (view.X / texture.Width, view.Y / texture.Height);
        var size = AspectRatio switch
        {
            VideoAspectRatio.NoScaling => texture.Size,
            VideoAspectRatio.FitVertically => texture.Size * down,
            VideoAspectRatio.FitHorizontally => texture.Size * across,
            VideoAspectRatio.FitOutside => texture.Size * MathF.Max(across, down),
            VideoAspectRatio.Stretch => view,
            _ => texture.Size * MathF.Min(across, down),
        };
        var depth = RenderMode == VideoRenderMode.CameraNearPlane ? camera.NearPlane + 1f : camera.FarPlane - 1f;
        _picture.Enabled = true;
        _picture.SceneObject.Layer = camera.SceneObject.Layer;
        _picture.Transform.Position = camera.Transform.Position + new Vector3(0f, 0f, depth);
        _picture.Transform.LocalScale = new Vector3(size, 1f);
        _picture.Material.MainTexture = texture;
        _picture.Material.Color = new Color(1f, 1f, 1f, TargetCameraAlpha);
    }

    private void PlayTracks(bool restart)
    {
        for (ushort track = 0; track < Math.Min(ControlledAudioTrackCount, _film?.AudioTrackCount ?? 0); track++)
        {
            if (TrackSource(track) is not { } source || _film!.GetAudioClip(track) is not { } clip)
            {
                continue;
            }

            (source.Clip, source.Loops) = (clip, IsLooping);
            source.Time = (float)_time;
            if (restart)
            {
                source.Play();
            }
        }
    }

    private AudioSource? TrackSource(ushort track) => AudioOutputMode switch
    {
        VideoAudioOutputMode.AudioSource => _targetSources.GetValueOrDefault(track).OrNull(),
        VideoAudioOutputMode.Direct => DirectSource(track),
        _ => null,
    };

    private AudioSource DirectSource(ushort track)
    {
        if (!_directSources.TryGetValue(track, out var source) || !source.Exists())
        {
            _directSources[track] = source = SceneObject.AddComponent<AudioSource>();
            source.Volume = GetDirectAudioVolume(track);
        }

        return source;
    }

    private void EachTrackSource(Action<AudioSource> act)
    {
        for (ushort track = 0; track < Math.Min(ControlledAudioTrackCount, _film?.AudioTrackCount ?? 0); track++)
        {
            if (TrackSource(track) is { } source && source.Clip is { } clip && clip == _film!.DecodedAudioClip(track))
            {
                act(source);
            }
        }
    }

    private void Fail(string message)
    {
        (_isPreparing, _playsWhenPrepared, _isPlaying, IsPrepared) = (false, false, false, false);
        ErrorReceived?.Invoke(this, message);
    }
}
