namespace Tolvo.Sprites;

/// <summary>How a frame clip plays through its frames.</summary>
public enum TolvoSpriteAnimationWrapMode
{
    /// <summary>Round and round, never ending.</summary>
    Loop = 0,

    /// <summary>Through once, then over.</summary>
    Once = 1,

    /// <summary>To one end and back, for ever.</summary>
    PingPong = 2,

    /// <summary>To one end and back once, then over.</summary>
    PingPongOnce = 3,

    /// <summary>The first frame only, then over.</summary>
    Single = 4,
}
