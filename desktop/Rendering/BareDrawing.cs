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

    /// <summary>
    /// Its own copies of its textures, made once: in the store of the app it is set beside, they would take that app's room
    /// on the card and be dropped and copied again as the app's pictures come and go.
    /// </summary>
    private readonly Dictionary<Texture, GlSurface> _surfaces = [];

    /// <summary>Clears the screen and makes one draw call for each run of indices.</summary>
    public void Draw(
        Matrix4x4 toClipSpace, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, ReadOnlySpan<(Texture, int Count)> runs)
    {
        var screen = display.Device.Screen;
        _gl.BindFramebuffer(GLEnum.Framebuffer, screen.Framebuffer);
        _gl.Viewport(0, 0, (uint)screen.Width, (uint)screen.Height);
        _gl.ClearColor(0f, 0f, 0f, 1f);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _program.Use(toClipSpace);
        _geometry.Upload(vertices, indices);
        var first = 0;
        foreach (var (texture, count) in runs)
        {
            _gl.BindTexture(GLEnum.Texture2D, SurfaceOf(texture).Handle);
            _geometry.Draw(first, count);
            first += count;
        }
    }

    public void Dispose()
    {
        foreach (var surface in _surfaces.Values)
        {
            surface.Dispose();
        }

        _program.Dispose();
        _geometry.Dispose();
    }

    private GlSurface SurfaceOf(Texture texture)
    {
        if (!_surfaces.TryGetValue(texture, out var surface))
        {
            using var upload = texture.ReadUpload();
            _surfaces[texture] = surface = new GlSurface(_gl);
            surface.Fill(upload);
            surface.SetWrap(texture.Wrap);
        }

        return surface;
    }
}
