namespace Tolvo.Engine;

/// <summary>A corner of a triangle. Its colour has straight alpha.</summary>
public record struct Vertex(Vector3 Position, Vector2 Uv, Color Color);
