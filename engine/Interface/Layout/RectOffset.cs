namespace Tolvo.Engine;

/// <summary>Room kept free inside each edge of a rectangle.</summary>
public record struct RectOffset([property: Saved] int Left, [property: Saved] int Right, [property: Saved] int Top, [property: Saved] int Bottom)
{
    public readonly int Horizontal => Left + Right;

    public readonly int Vertical => Top + Bottom;
}
