namespace Tolvo.Engine;

/// <summary>Three whole numbers.</summary>
public record struct Vector3Int([property: Saved] int X, [property: Saved] int Y, [property: Saved] int Z);
