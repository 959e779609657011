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

    public List<TolvoSpriteAnimationFrame> ClipFrames => _clipFrames;

    public string ClipName
    {
        get => _clipName;
        set => _clipName = value;
    }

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

    public TolvoSpriteAnimationWrapMode CurrentWrapMode
    {
        get => _wrapMode;
        set => _wrapMode = value;
    }

    /// <summary>In seconds.</summary>
    public float ClipLength => _clipFrames.Count / _fps;
}
