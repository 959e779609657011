namespace Tolvo.Engine;

/// <summary>What a texture shows beyond its edges.</summary>
public enum TextureWrap
{
    /// <summary>Places past an edge take the edge's pixel.</summary>
    Clamp,
    /// <summary>The picture repeats past its edges.</summary>
    Repeat,
}
