namespace Tolvo.Engine;

/// <summary>A character's white picture in the atlas.</summary>
/// <param name="Rect">Where it goes, in ems from the pen on the baseline.</param>
public readonly record struct GlyphImage(Texture Texture, Rect Uv, Rect Rect);
