namespace Tolvo.Engine;

/// <summary>Two whole numbers.</summary>
public record struct Vector2Int([property: Saved] int X, [property: Saved] int Y);
