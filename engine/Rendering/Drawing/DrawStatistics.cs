namespace Tolvo.Engine;

/// <summary>How much was drawn in a frame. A batch is one draw call.</summary>
public readonly record struct DrawStatistics(int Passes, int Batches, int Vertices, int Triangles);
