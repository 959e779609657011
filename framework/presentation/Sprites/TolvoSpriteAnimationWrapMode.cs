namespace Tolvo.Sprites;

/// <summary>How a frame clip plays through its frames.</summary>
public enum TolvoSpriteAnimationWrapMode
{
    Loop = 0,
    Once = 1,
    PingPong = 2,
    PingPongOnce = 3,
    Single = 4,
}
