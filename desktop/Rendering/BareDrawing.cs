using Silk.NET.OpenGL;
using Shader = Tolvo.Engine.Shader;
using Texture = Tolvo.Engine.Texture;

namespace Tolvo.Desktop;

/// <summary>The least OpenGL that draws textured triangles on a display: the yardstick for what the scene graph costs.</summary>
public sealed class BareDrawing(OffscreenDisplay display) : IDisposable
{
    private readonly GL _gl = display.Window.Gl;
    private readonly GlGeometry _geometry = new(display.Window.Gl);
    private readonly GlProgram _program = new(display.Window.Gl, Shader.Default);

    /// <summary>Clears the screen and makes one draw call for each run of indices.</summary>
    public void Draw(
        Matrix4x4 toClipSpace, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, ReadOnlySpan<(Texture, int Count)> runs)
    {
        var screen = display.Device.Screen;
        _gl.BindFramebuffer(GLEnum.Framebuffer, screen.Framebuffer);
        _gl.Viewport(0, 0, (uint)screen.Width, (uint)screen.Height);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _program.Use(toClipSpace);
        _geometry.Upload(vertices, indices);
        var first = 0;
        foreach (var (texture, count) in runs)
        {
            _gl.BindTexture(GLEnum.Texture2D, display.Device.Textures.Get(texture).Handle);
            _geometry.Draw(first, count);
            first += count;
        }
    }

    public void Dispose()
    {
        _program.Dispose();
        _geometry.Dispose();
    }
}
