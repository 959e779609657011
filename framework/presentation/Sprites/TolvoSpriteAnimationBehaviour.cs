namespace Tolvo.Sprites;

/// <summary>Moves a clip's time on and picks the frame to show; each wrap mode has its own. It starts paused.</summary>
public abstract class TolvoSpriteAnimationBehaviour(TolvoAnimatedSprite animatedSprite, string behaviourName)
{
    private float _clipTime;

    public TolvoAnimatedSprite AnimatedSprite { get; } = animatedSprite;

    public TolvoSpriteAnimationClip? CurrentClip { get; protected set; }

    /// <summary>The frame shown last; -1 for none.</summary>
    public int PreviousFrame { get; protected set; } = -1;

    public bool IsPaused { get; protected set; } = true;

    public bool IsReversed { get; protected set; }

    public bool IsPlaying => !IsPaused;

    public bool IsInReverse => IsReversed;

    public string BehaviourName { get; set; } = behaviourName;

    /// <summary>In frames. Setting it shows the frame at that time at once.</summary>
    public float ClipTime
    {
        get => _clipTime;
        set
        {
            if (CurrentClip is { } clip)
            {
                SetFrame((int)Math.Clamp(value, 0f, clip.ClipFrames.Count - 1));
                _clipTime = value;
            }
        }
    }

    protected int FrameCount => CurrentClip?.ClipFrames.Count ?? 0;

    /// <summary>Starts the owner's current clip at a frame; from a negative one it shows nothing until the first step.</summary>
    public virtual void Play(int frame, bool playInReverse)
    {
        CurrentClip = AnimatedSprite.CurrentClip;
        if (frame < 0)
        {
            (_clipTime, PreviousFrame) = (0f, -1);
        }
        else
        {
            (_clipTime, PreviousFrame) = (frame, frame - 1);
            SetFrame(frame);
        }

        IsPaused = false;
        IsReversed = playInReverse;
    }

    public virtual void Update()
    {
        if (IsPaused || CurrentClip is not { } clip)
        {
            return;
        }

        _clipTime += Time.Delta * clip.FPS;
        var completed = false;
        SetFrame(GetNextFrame(ref completed));
        if (completed)
        {
            OnAnimationEnded();
        }
    }

    /// <summary>Shows a frame and raises the events of every frame stepped over, forwards through the clip.</summary>
    public virtual void SetFrame(int nextFrame)
    {
        if (nextFrame == PreviousFrame || CurrentClip is not { } clip)
        {
            return;
        }

        var frames = clip.ClipFrames;
        AnimatedSprite.ShowFrame(frames[nextFrame]);
        var count = nextFrame - PreviousFrame + (nextFrame < PreviousFrame ? frames.Count : 0);
        for (var (i, step) = (PreviousFrame, 0); step < count; step++)
        {
            i = (i + 1) % frames.Count;
            if (frames[i].TriggerEvent)
            {
                AnimatedSprite.RaiseAnimationEvent(clip, frames[i], i);
            }
        }

        PreviousFrame = nextFrame;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        CurrentClip = null;
        IsPaused = true;
        PreviousFrame = -1;
    }

    public void OnAnimationEnded()
    {
        Stop();
        AnimatedSprite.OnAnimationEnded();
    }

    /// <summary>The frame for the clip time, and whether the clip is over.</summary>
    protected abstract int GetNextFrame(ref bool animCompleted);

    /// <summary>The clip time in whole frames.</summary>
    protected int WholeFrames => (int)_clipTime;
}
