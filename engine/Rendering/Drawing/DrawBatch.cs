namespace Tolvo.Engine;

/// <summary>A run of a draw list's indices that one draw call can serve.</summary>
/// <param name="Clip">The rectangle, in the list's space, outside which nothing is drawn.</param>
public readonly record struct DrawBatch(Material Material, Texture Texture, Rect? Clip, int FirstIndex, int IndexCount);
