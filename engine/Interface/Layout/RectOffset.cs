namespace Tolvo.Engine;

/// <summary>Room kept free inside each edge of a rectangle.</summary>
public record struct RectOffset([property: Saved] int Left, [property: Saved] int Right, [property: Saved] int Top, [property: Saved] int Bottom)
{
    /// <summary>The room kept at the left and the right together.</summary>
    public readonly int Horizontal => Left + Right;

    /// <summary>The room kept at the top and the bottom together.</summary>
    public readonly int Vertical => Top + Bottom;
}
