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
        /// <summary>No track has that language.</summary>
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

    /// <summary>The clip given to an audio-source target's source as the video is set up.</summary>
    public AudioClip? AudioClip { get => _audioClip; set => _audioClip = value; }

    /// <summary>The skip button's picture at rest; null keeps the controls' own.</summary>
    public Sprite? SkipButtonSprite { get => _skipButtonSprite; set => _skipButtonSprite = value; }

    /// <summary>The skip button's picture while pressed.</summary>
    public Sprite? SkipButtonSpriteOnPress { get => _skipButtonSpriteOnPress; set => _skipButtonSpriteOnPress = value; }

    /// <summary>The pause button's picture at rest.</summary>
    public Sprite? PauseButtonSprite { get => _pauseButtonSprite; set => _pauseButtonSprite = value; }

    /// <summary>The pause button's picture while pressed.</summary>
    public Sprite? PauseButtonSpriteOnPress { get => _pauseButtonSpriteOnPress; set => _pauseButtonSpriteOnPress = value; }

    /// <summary>The play button's picture at rest.</summary>
    public Sprite? PlayButtonSprite { get => _playButtonSprite; set => _playButtonSprite = value; }

    /// <summary>The play button's picture while pressed.</summary>
    public Sprite? PlayButtonSpriteOnPress { get => _playButtonSpriteOnPress; set => _playButtonSpriteOnPress = value; }

    /// <summary>The picture of the slider's handle.</summary>
    public Sprite? SliderHandleSprite { get => _sliderHandleSprite; set => _sliderHandleSprite = value; }

    /// <summary>The picture of the slider's track.</summary>
    public Sprite? SliderBackgroundSprite { get => _sliderBackgroundSprite; set => _sliderBackgroundSprite = value; }

    /// <summary>The picture of the slider's played part.</summary>
    public Sprite? SliderFillSprite { get => _sliderFillSprite; set => _sliderFillSprite = value; }

    /// <summary>How the picture fits the target when their shapes differ.</summary>
    public VideoAspectRatio AspectRatio { get => _aspectRatio; set => _aspectRatio = value; }

    /// <summary>Whether the film comes from <see cref="Clip"/> or from <see cref="Url"/>.</summary>
    public new VideoSource Source { get => _source; set => _source = value; }

    /// <summary>Which controls are shown over the picture.</summary>
    public VideoResourceControlFlags UIControlsMask { get => _uiControlsMask; set => _uiControlsMask = value; }

    /// <summary>The colour the camera clears to behind the picture.</summary>
    public Color BackgroundColor { get => _backgroundColor; set => _backgroundColor = value; }

    /// <summary>Whether the film starts again at its end, its sound too.</summary>
    public bool IsLooping { get => _isLooping; set => _isLooping = value; }

    /// <summary>Whether the controls show as the film starts, after <see cref="UIControlsShowDelay"/>.</summary>
    public bool IsUIVisibleOnPlaybackStart { get => _isUIVisibleOnPlaybackStart; set => _isUIVisibleOnPlaybackStart = value; }

    /// <summary>Whether the player drops late pictures to keep time, where it can.</summary>
    public bool SkipOnDrop { get => _skipOnDrop; set => _skipOnDrop = value; }

    /// <summary>How many whole viewings it takes before the film may be skipped.</summary>
    public int ViewsBeforeSkipEnabled { get => _viewsBeforeSkipEnabled; set => _viewsBeforeSkipEnabled = value; }

    /// <summary>The film's address when <see cref="Source"/> says it comes from one.</summary>
    public string Url { get => _url; set => _url = value; }

    /// <summary>Whether the screen is cleared to <see cref="ClearOnLoadColor"/> as the video's screen is made.</summary>
    public bool GLClearOnLoad { get => _glClearOnLoad; protected set => _glClearOnLoad = value; }

    /// <summary>The colour the screen is cleared to as the video's screen is made.</summary>
    public Color ClearOnLoadColor { get => _clearOnLoadColor; protected set => _clearOnLoadColor = value; }

    /// <summary>Whether the screen is cleared to <see cref="ClearOnCloseColor"/> as the video's screen closes.</summary>
    public bool GLClearOnClose { get => _glClearOnClose; protected set => _glClearOnClose = value; }

    /// <summary>The colour the screen is cleared to as the video's screen closes.</summary>
    public Color ClearOnCloseColor { get => _clearOnCloseColor; protected set => _clearOnCloseColor = value; }

    /// <summary>What is known of each sound track, by index; a null stands for a track not yet described.</summary>
    public IReadOnlyList<VideoAudioTrackData?> AudioTracks => _audioTracks;

    /// <summary>Which clock the film's time follows, where the player lets it be set.</summary>
    public VideoTimeUpdateMode TimeUpdateMode => _timeUpdateMode;

    /// <summary>Whether every picture after the first is reported; the first always is, as it sizes the target.</summary>
    public bool SendFrameReadyEvents => _sendFrameReadyEvents;

    /// <summary>Whether the film's time waits for its first picture.</summary>
    public bool WaitForFirstFrame => _waitForFirstFrame;

    /// <summary>Seconds into the film that it starts at, where the player lets it be set.</summary>
    public double StartTime => _startTime;

    /// <summary>Seconds before the controls show.</summary>
    public float UIControlsShowDelay => _uiControlsShowDelay;

    /// <summary>Seconds before the shown controls hide again.</summary>
    public float UIControlsHideDelay => _uiControlsHideDelay;

    /// <summary>How fast the film plays, 1 for its own pace, where the player lets it be set.</summary>
    public float PlaybackSpeed => _playbackSpeed;

    /// <summary>The number of sound tracks the player handles, the clip's own count once it is taken.</summary>
    public ushort ControlledAudioTrackCount => _controlledAudioTrackCount;

    /// <summary>The film to play; setting it describes each of its tracks.</summary>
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

    /// <summary>Whether the film has been watched to the end often enough to be skipped.</summary>
    public bool IsSkippable => GetViewCount(0) >= ViewsBeforeSkipEnabled;

    private string ViewCountKey => Name + ViewCountSuffix;

    /// <summary>The last track of the clip whose language is that one, or <see cref="ErrorCodes.IndexNotFound"/>.</summary>
    public ushort GetAudioLanguageIndex(string? language) => GetAudioLanguageIndex(_clip, language);

    /// <summary>Replaces what is known of the sound tracks.</summary>
    public void SetAudioTracks(VideoAudioTrackData?[] tracks) => _audioTracks = tracks;

    /// <summary>Needs nothing before it is stored.</summary>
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
