using Tolvo.Core;

namespace Tolvo.Sprites;

/// <summary>Told of a request to play a clip, with the clip's id.</summary>
public delegate void AnimationStartedDelegate(TolvoAnimatedSprite animSprite, int clipId);

/// <summary>Told of a frame reached that asks for an event, with its clip and its number.</summary>
public delegate void AnimationEventDelegate(
    TolvoAnimatedSprite animSprite, TolvoSpriteAnimationClip clip, TolvoSpriteAnimationFrame frame, int frameNum);

/// <summary>Told of the end of a clip, or of a clip that could not play, with the clip's id.</summary>
public delegate void AnimationCompletedDelegate(TolvoAnimatedSprite animSprite, int clipId);

/// <summary>A sprite that plays frame clips: each frame shows a sprite of an atlas, at the clip's rate.</summary>
public class TolvoAnimatedSprite : TolvoSprite
{
    [Saved] private TolvoSpriteAnimationData? _animationData;
    [Saved] private int _clipId;
    [Saved] private bool _playAutomaticallyOnStart;
    [Saved] private bool _playReverseOnStart;
    private TolvoSpriteAnimationBehaviour? _currentBehaviour;

    // Counts the requests to play, so that the end of one clip does not let go of a clip its handler started.
    private int _plays;

    /// <summary>Raised by every request to play, whether or not the clip exists.</summary>
    public event AnimationStartedDelegate? AnimationStarted;

    /// <summary>Raised for each frame reached that asks for it.</summary>
    public event AnimationEventDelegate? AnimationEvent;

    /// <summary>Raised when a clip ends, or could not be played.</summary>
    public event AnimationCompletedDelegate? AnimationComplete;

    /// <summary>The clips the sprite plays; setting other clips chooses the first.</summary>
    public TolvoSpriteAnimationData? AnimationData
    {
        get => _animationData;
        set
        {
            if (_animationData != value)
            {
                _animationData = value;
                ClipId = 0;
            }
        }
    }

    /// <summary>The clip chosen last; choosing a clip shows its first frame.</summary>
    public int ClipId
    {
        get => _clipId;
        set
        {
            _clipId = value;
            if (ClipAt(value) is { ClipFrames: [var first, ..] })
            {
                ShowFrame(first);
            }
        }
    }

    /// <summary>Whether the chosen clip plays on the first frame.</summary>
    public bool PlayAutomaticallyOnStart
    {
        get => _playAutomaticallyOnStart;
        set => _playAutomaticallyOnStart = value;
    }

    /// <summary>Whether the clip played on the first frame runs backwards.</summary>
    public bool PlayReverseOnStart
    {
        get => _playReverseOnStart;
        set => _playReverseOnStart = value;
    }

    /// <summary>The clip being played; null when none is, as after its end or a play of an unknown clip.</summary>
    public TolvoSpriteAnimationClip? CurrentClip { get; private set; }

    /// <summary>What moves through the current clip's frames; null before the first play.</summary>
    public TolvoSpriteAnimationBehaviour? CurrentBehaviour => _currentBehaviour;

    /// <summary>How the current clip ends or repeats; once when there is none.</summary>
    public TolvoSpriteAnimationWrapMode AnimationWrapMode => CurrentClip?.CurrentWrapMode ?? TolvoSpriteAnimationWrapMode.Once;

    /// <summary>True after a stop and a resume too, though nothing moves until the next play.</summary>
    public bool IsPlaying => CurrentClip is not null && _currentBehaviour is { IsPaused: false };

    /// <summary>Whether the current clip runs backwards.</summary>
    public bool IsReverse => CurrentClip is not null && _currentBehaviour is { IsReversed: true };

    /// <summary>Whether a behaviour set by code plays every clip.</summary>
    public bool IsUsingCustomBehaviour { get; private set; }

    /// <summary>How far into the current clip it is, in frames; 0 before the first play.</summary>
    public float ClipTime => _currentBehaviour?.ClipTime ?? 0f;

    /// <summary>Plays the clip of that id from its first frame.</summary>
    public void Play(int clipId, bool playInReverse = false) => PlayFromFrame(clipId, 0, playInReverse);

    /// <summary>Plays the clip of that name from its first frame.</summary>
    public void Play(string name, bool playInReverse = false) => PlayFromFrame(name, 0, playInReverse);

    /// <summary>Plays the clip of that name from a frame; an unknown name plays nothing and ends at once.</summary>
    public void PlayFromFrame(string name, int frame, bool playInReverse = false) =>
        PlayFromFrame(_animationData?.GetClipIdByName(name) ?? -1, frame, playInReverse);

    /// <summary>Plays a clip from a frame; a negative frame starts before the first.</summary>
    public void PlayFromFrame(int clipId, int frame, bool playInReverse = false)
    {
        _plays++;
        ClipId = clipId;
        AnimationStarted?.Invoke(this, clipId);
        if (ClipAt(clipId) is not { } clip)
        {
            EndClip(clipId);
            return;
        }

        CurrentClip = clip;
        var name = clip.CurrentWrapMode.ToString();
        if (!IsUsingCustomBehaviour && (_currentBehaviour is null || _currentBehaviour.BehaviourName != name))
        {
            _currentBehaviour = GetBehaviour(clip.CurrentWrapMode);
        }

        _currentBehaviour!.Play(frame, playInReverse);
    }

    /// <summary>Holds the clip where it is.</summary>
    public void Pause() => _currentBehaviour?.Pause();

    /// <summary>Lets a held clip go on.</summary>
    public void Resume() => _currentBehaviour?.Resume();

    /// <summary>Stops without an event; the clip stays current.</summary>
    public void Stop() => _currentBehaviour?.Stop();

    /// <summary>Jumps to a share of the clip, 0 to 1.</summary>
    public void SetRatio(float ratio)
    {
        if (_currentBehaviour is not null && CurrentClip is { } clip)
        {
            _currentBehaviour.ClipTime = Math.Clamp(ratio, 0f, 1f) * clip.ClipFrames.Count;
        }
    }

    /// <summary>Plays every clip with this behaviour, whatever its wrap mode, until it is removed.</summary>
    public void SetCustomBehaviourForAllAnimations(TolvoSpriteAnimationBehaviour behaviour)
    {
        _currentBehaviour = behaviour;
        IsUsingCustomBehaviour = true;
    }

    /// <summary>Drops the behaviour set by code, so that the next play takes the clip's own.</summary>
    public void RemoveCustomBehaviour()
    {
        if (IsUsingCustomBehaviour)
        {
            _currentBehaviour = null;
            IsUsingCustomBehaviour = false;
        }
    }

    /// <summary>Whether the current behaviour has another name, or there is none.</summary>
    public bool IsCurrentBehaviourDifferentThen(string behaviourName) =>
        _currentBehaviour is null || _currentBehaviour.BehaviourName != behaviourName;

    /// <summary>A new behaviour for the wrap mode, named after it.</summary>
    public virtual TolvoSpriteAnimationBehaviour GetBehaviour(TolvoSpriteAnimationWrapMode wrapMode)
    {
        var name = wrapMode.ToString();
        return wrapMode switch
        {
            TolvoSpriteAnimationWrapMode.Once => new TolvoSpriteAnimationBehaviourPlayOnce(this, name),
            TolvoSpriteAnimationWrapMode.PingPong => new TolvoSpriteAnimationBehaviourPingPong(this, name, looping: true),
            TolvoSpriteAnimationWrapMode.PingPongOnce => new TolvoSpriteAnimationBehaviourPingPong(this, name, looping: false),
            TolvoSpriteAnimationWrapMode.Single => new TolvoSpriteAnimationBehaviourSingleFrame(this, name),
            _ => new TolvoSpriteAnimationBehaviourPlayLoop(this, name),
        };
    }

    /// <summary>Shows the atlas and sprite of a frame.</summary>
    internal void ShowFrame(TolvoSpriteAnimationFrame frame)
    {
        SwitchCollection(frame.SpriteAtlas);
        SpriteId = frame.SpriteId;
    }

    internal void RaiseAnimationEvent(TolvoSpriteAnimationClip clip, TolvoSpriteAnimationFrame frame, int frameNum) =>
        AnimationEvent?.Invoke(this, clip, frame, frameNum);

    internal void OnAnimationEnded() => EndClip(_clipId);

    /// <summary>Gives its object the handler that pauses the sprite with the game.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.GetOrAddComponent<TolvoAnimatedSpritePauseHandler>();
    }

    /// <summary>Plays the chosen clip when asked to play at start.</summary>
    protected override void OnFirstFrame()
    {
        if (_playAutomaticallyOnStart)
        {
            PlayFromFrame(_clipId, 0, _playReverseOnStart);
        }
    }

    /// <summary>Moves the current clip on a frame's worth.</summary>
    protected override void OnFrame() => _currentBehaviour?.Update();

    /// <summary>Tells of the clip's end and lets it go, unless a handler of the end has started another clip.</summary>
    private void EndClip(int clipId)
    {
        var plays = _plays;
        AnimationComplete?.Invoke(this, clipId);
        if (plays == _plays)
        {
            CurrentClip = null;
        }
    }

    private TolvoSpriteAnimationClip? ClipAt(int clipId) =>
        _animationData is { AnimationClips: var clips } && clipId >= 0 && clipId < clips.Count ? clips[clipId] : null;
}
