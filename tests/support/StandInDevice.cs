namespace Tolvo.Testing;

/// <summary>
/// A card that takes every pass and shows nothing, so that drawing costs only what the engine does, and whose copies of
/// pictures are ready when the test says so: always, unless it is given a test of its own.
/// </summary>
public sealed class StandInDevice(Func<Texture, bool>? isReady = null) : IGraphicsDevice
{
    public int TextureCount => 0;

    public long TextureBytes => 0;

    public bool Prepare(Texture texture) => isReady?.Invoke(texture) ?? true;

    public bool IsReady(Texture texture) => isReady?.Invoke(texture) ?? true;

    public void Draw(in DrawPass pass, DrawList list)
    {
    }

    public void Read(RenderTexture texture, Span<Color32> pixels)
    {
    }

    public void CopyScreen(RenderTexture destination)
    {
    }
}
