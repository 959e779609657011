namespace Tolvo.Engine;

/// <summary>What a host supplies to turn draw lists into pixels. Its screen keeps its picture until drawn over.</summary>
public interface IGraphicsDevice
{
    /// <summary>How many textures it holds.</summary>
    int TextureCount { get; }

    /// <summary>The memory that those textures take.</summary>
    long TextureBytes { get; }

    /// <summary>
    /// Starts making its copy of a texture that is about to be drawn, a little each frame, so that the frame that first
    /// draws it need not stop for it. True once the copy is ready, or when there is nothing to make ahead.
    /// </summary>
    bool Prepare(Texture texture);

    /// <summary>
    /// Readies, a little a call, what the renderer makes the first time each of these shaders draws each kind of picture,
    /// so that a frame of play seldom stops for it. True once all are ready, or when nothing needs readying.
    /// </summary>
    bool PrepareShaders(IReadOnlyCollection<Shader> shaders) => true;

    /// <summary>Whether its copy of a texture is ready to draw, without asking for one when it is not.</summary>
    bool IsReady(Texture texture);

    /// <summary>Draws the list's batches into the pass's target, clearing its viewport first when the pass says so.</summary>
    void Draw(in DrawPass pass, DrawList list);

    /// <summary>Reads back what it has drawn into a texture.</summary>
    void Read(RenderTexture texture, Span<Color32> pixels);

    /// <summary>Stretches the screen's picture over a texture.</summary>
    void CopyScreen(RenderTexture destination);
}
