namespace Tolvo.Videos.Assets;

/// <summary>
/// One video: where its picture comes from, how it plays and fits, its sound tracks by language, how its controls look,
/// and after how many whole viewings it may be skipped.
/// </summary>
public class VideoResource : DataAsset, ISaveHooks
{
    /// <summary>What a track lookup gives when no track matches.</summary>
    public static class ErrorCodes
    {
        public const ushort IndexNotFound = ushort.MaxValue;
    }

    private const string ViewCountSuffix = "_ViewCount";

    [Saved] private AudioClip? _audioClip;
    [Saved] private VideoAudioTrackData?[] _audioTracks = [];
    [Saved] private ushort _controlledAudioTrackCount = 1;
    [Saved] private VideoAspectRatio _aspectRatio = VideoAspectRatio.FitInside;
    [Saved] private bool _glClearOnLoad = true;
    [Saved] private Color _clearOnLoadColor = new(1f, 1f, 1f, 1f);
    [Saved] private bool _glClearOnClose = true;
    [Saved] private Color _clearOnCloseColor = new(0f, 0f, 0f, 0f);
    [Saved] private bool _isLooping;
    [Saved] private bool _sendFrameReadyEvents;
    [Saved] private bool _skipOnDrop;
    [Saved] private bool _waitForFirstFrame = true;
    [Saved] private VideoSource _source;
    [Saved] private string _url = "";
    [Saved] private VideoClip? _clip;
    [Saved] private float _playbackSpeed = 1f;
    [Saved] private double _startTime;
    [Saved] private VideoTimeUpdateMode _timeUpdateMode;
    [Saved] private Color _backgroundColor = new(0f, 0f, 0f, 0f);
    [Saved] private bool _isUIVisibleOnPlaybackStart;
    [Saved] private Sprite? _skipButtonSprite;
    [Saved] private Sprite? _skipButtonSpriteOnPress;
    [Saved] private Sprite? _pauseButtonSprite;
    [Saved] private Sprite? _pauseButtonSpriteOnPress;
    [Saved] private Sprite? _playButtonSprite;
    [Saved] private Sprite? _playButtonSpriteOnPress;
    [Saved] private Sprite? _sliderHandleSprite;
    [Saved] private Sprite? _sliderBackgroundSprite;
    [Saved] private Sprite? _sliderFillSprite;
    [Saved] private VideoResourceControlFlags _uiControlsMask = VideoResourceControlFlags.FullscreenButton | VideoResourceControlFlags.SkipButton;
    [Saved] private float _uiControlsHideDelay = 3f;
    [Saved] private float _uiControlsShowDelay = 3f;
    [Saved] private int _viewsBeforeSkipEnabled = 1;

    public AudioClip? AudioClip { get => _audioClip; set => _audioClip = value; }

    public Sprite? SkipButtonSprite { get => _skipButtonSprite; set => _skipButtonSprite = value; }

    public Sprite? SkipButtonSpriteOnPress { get => _skipButtonSpriteOnPress; set => _skipButtonSpriteOnPress = value; }

    public Sprite? PauseButtonSprite { get => _pauseButtonSprite; set => _pauseButtonSprite = value; }

    public Sprite? PauseButtonSpriteOnPress { get => _pauseButtonSpriteOnPress; set => _pauseButtonSpriteOnPress = value; }

    public Sprite? PlayButtonSprite { get => _playButtonSprite; set => _playButtonSprite = value; }

    public Sprite? PlayButtonSpriteOnPress { get => _playButtonSpriteOnPress; set => _playButtonSpriteOnPress = value; }

    public Sprite? SliderHandleSprite { get => _sliderHandleSprite; set => _sliderHandleSprite = value; }

    public Sprite? SliderBackgroundSprite { get => _sliderBackgroundSprite; set => _sliderBackgroundSprite = value; }

    public Sprite? SliderFillSprite { get => _sliderFillSprite; set => _sliderFillSprite = value; }

    public VideoAspectRatio AspectRatio { get => _aspectRatio; set => _aspectRatio = value; }

    public new VideoSource Source { get => _source; set => _source = value; }

    public VideoResourceControlFlags UIControlsMask { get => _uiControlsMask; set => _uiControlsMask = value; }

    public Color BackgroundColor { get => _backgroundColor; set => _backgroundColor = value; }

    public bool IsLooping { get => _isLooping; set => _isLooping = value; }

    public bool IsUIVisibleOnPlaybackStart { get => _isUIVisibleOnPlaybackStart; set => _isUIVisibleOnPlaybackStart = value; }

    public bool SkipOnDrop { get => _skipOnDrop; set => _skipOnDrop = value; }

    public int ViewsBeforeSkipEnabled { get => _viewsBeforeSkipEnabled; set => _viewsBeforeSkipEnabled = value; }

    public string Url { get => _url; set => _url = value; }

    public bool GLClearOnLoad { get => _glClearOnLoad; protected set => _glClearOnLoad = value; }

    public Color ClearOnLoadColor { get => _clearOnLoadColor; protected set => _clearOnLoadColor = value; }

    public bool GLClearOnClose { get => _glClearOnClose; protected set => _glClearOnClose = value; }

    public Color ClearOnCloseColor { get => _clearOnCloseColor; protected set => _clearOnCloseColor = value; }

    public IReadOnlyList<VideoAudioTrackData?> AudioTracks => _audioTracks;

    public VideoTimeUpdateMode TimeUpdateMode => _timeUpdateMode;

    public bool SendFrameReadyEvents => _sendFrameReadyEvents;

    public bool WaitForFirstFrame => _waitForFirstFrame;

    public double StartTime => _startTime;

    public float UIControlsShowDelay => _uiControlsShowDelay;

    public float UIControlsHideDelay => _uiControlsHideDelay;

    public float PlaybackSpeed => _playbackSpeed;

    public ushort ControlledAudioTrackCount => _controlledAudioTrackCount;

    public VideoClip? Clip
    {
        get => GetVideoClip();
        set => SetClip(value);
    }

    /// <summary>The clip's name when it has one, which is what its viewings are counted under; else the resource's own.</summary>
    public new string Name
    {
        get => GetName();
        set => SetName(value);
    }

    /// <summary>How often it was watched to the end, on this device, over every run.</summary>
    public int ViewCount
    {
        get => GetViewCount(0);
        set => SetViewCount(value);
    }

    public bool IsSkippable => GetViewCount(0) >= ViewsBeforeSkipEnabled;

    private string ViewCountKey => Name + ViewCountSuffix;

    public ushort GetAudioLanguageIndex(string? language) => GetAudioLanguageIndex(_clip, language);

    public void SetAudioTracks(VideoAudioTrackData?[] tracks) => _audioTracks = tracks;

    public void BeforeStore()
    {
    }

    /// <summary>
    /// A resource read from content describes its clip's tracks, as an author's edit of it would. One whose film lies
    /// elsewhere keeps the track count its author wrote, as there is no clip here to count them.
    /// </summary>
    public void AfterRestore()
    {
        if (_clip is not null)
        {
            SetClip(_clip);
        }
    }

    /// <summary>The clip to play; a resource whose clip lies elsewhere fetches it here.</summary>
    public virtual VideoClip? GetVideoClip() => _clip;

    private int GetViewCount(int defaultValue) => Preferences.GetInt(ViewCountKey, defaultValue);

    private void SetViewCount(int value)
    {
        Preferences.SetInt(ViewCountKey, value);
        Preferences.Save();
    }

    private string GetName() => _clip.Exists() ? _clip.Name : base.Name;

    private void SetName(string value)
    {
        base.Name = value;
        if (_clip.Exists())
        {
            _clip.Name = value;
        }
    }

    /// <summary>Takes a clip and describes each of its tracks, keeping what the authors wrote of them.</summary>
    private void SetClip(VideoClip? clip)
    {
        _clip = clip;
        if (clip is null)
        {
            _controlledAudioTrackCount = 0;
            return;
        }

        if (_audioTracks.Length == 0)
        {
            _audioTracks = new VideoAudioTrackData?[clip.AudioTrackCount];
        }

        for (ushort index = 0; index < _audioTracks.Length; index++)
        {
            var track = _audioTracks[index] ??= new VideoAudioTrackData();
            if (track.Language.Length == 0)
            {
                track.Language = clip.GetAudioLanguage(index);
            }

            (track.ChannelCount, track.SampleRate) = (clip.GetAudioChannelCount(index), clip.GetAudioSampleRate(index));
            track.Name = string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $"Track {index} ({track.ChannelCount} ch, {track.SampleRate} Hz) [{track.Language}]");
        }

        _controlledAudioTrackCount = clip.AudioTrackCount;
    }

    /// <summary>The last track whose language is <paramref name="language"/>; a track without its record matches nothing.</summary>
    private ushort GetAudioLanguageIndex(VideoClip? clip, string? language)
    {
        if (clip is null || string.IsNullOrEmpty(language) || clip.AudioTrackCount == 0)
        {
            return ErrorCodes.IndexNotFound;
        }

        var found = ErrorCodes.IndexNotFound;
        for (ushort index = 0; index < clip.AudioTrackCount; index++)
        {
            if (index < _audioTracks.Length && string.Equals(_audioTracks[index]?.Language, language, StringComparison.OrdinalIgnoreCase))
            {
                found = index;
            }
        }

        return found;
    }
}
