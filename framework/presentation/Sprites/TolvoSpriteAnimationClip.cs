namespace Tolvo.Sprites;

/// <summary>Frames that play at a fixed rate, under a name.</summary>
public sealed class TolvoSpriteAnimationClip
{
    [Saved] private List<TolvoSpriteAnimationFrame> _clipFrames = [];
    [Saved] private string _clipName = "";
    [Saved] private float _fps = 24f;
    [Saved] private int _loopIndexStart;
    [Saved] private int _numberOfFrameToIncrementBy = 1;
    [Saved] private TolvoSpriteAnimationWrapMode _wrapMode = TolvoSpriteAnimationWrapMode.Loop;

    /// <summary>The clip's frames in playing order.</summary>
    public List<TolvoSpriteAnimationFrame> ClipFrames => _clipFrames;

    /// <summary>The name the clip is played by.</summary>
    public string ClipName
    {
        get => _clipName;
        set => _clipName = value;
    }

    /// <summary>How many frames play each second.</summary>
    public float FPS
    {
        get => _fps;
        set => _fps = value;
    }

    /// <summary>Kept with the clip; playing does not use it.</summary>
    public int LoopIndexStart
    {
        get => _loopIndexStart;
        set => _loopIndexStart = value;
    }

    /// <summary>Kept with the clip; playing does not use it.</summary>
    public int NumberOfFrameToIncrementBy
    {
        get => _numberOfFrameToIncrementBy;
        set => _numberOfFrameToIncrementBy = value;
    }

    /// <summary>How the clip ends or repeats.</summary>
    public TolvoSpriteAnimationWrapMode CurrentWrapMode
    {
        get => _wrapMode;
        set => _wrapMode = value;
    }

    /// <summary>In seconds.</summary>
    public float ClipLength => _clipFrames.Count / _fps;
}
