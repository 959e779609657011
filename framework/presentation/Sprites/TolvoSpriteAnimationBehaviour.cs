namespace Tolvo.Sprites;

/// <summary>Moves a clip's time on and picks the frame to show; each wrap mode has its own. It starts paused.</summary>
public abstract class TolvoSpriteAnimationBehaviour(TolvoAnimatedSprite animatedSprite, string behaviourName)
{
    private float _clipTime;

    /// <summary>The sprite whose frames this shows.</summary>
    public TolvoAnimatedSprite AnimatedSprite { get; } = animatedSprite;

    /// <summary>The clip being played; null before a play and after a stop.</summary>
    public TolvoSpriteAnimationClip? CurrentClip { get; protected set; }

    /// <summary>The frame shown last; -1 for none.</summary>
    public int PreviousFrame { get; protected set; } = -1;

    /// <summary>Whether the clip time stands still.</summary>
    public bool IsPaused { get; protected set; } = true;

    /// <summary>Whether the clip plays backwards.</summary>
    public bool IsReversed { get; protected set; }

    /// <summary>Whether the clip time moves on.</summary>
    public bool IsPlaying => !IsPaused;

    /// <summary>Same as <see cref="IsReversed"/>.</summary>
    public bool IsInReverse => IsReversed;

    /// <summary>The behaviour's name, which the sprite compares to tell behaviours apart.</summary>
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

    /// <summary>How many frames the current clip has; 0 without one.</summary>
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

    /// <summary>Moves the clip time on a frame's worth, shows the frame it reaches and ends the clip when it is over.</summary>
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

    /// <summary>Holds the clip time where it is.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Lets the clip time move on.</summary>
    public void Resume() => IsPaused = false;

    /// <summary>Drops the clip and holds; no event is raised.</summary>
    public void Stop()
    {
        CurrentClip = null;
        IsPaused = true;
        PreviousFrame = -1;
    }

    /// <summary>Stops and tells the sprite that the clip has ended.</summary>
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
