using System.Diagnostics;
using Silk.NET.OpenGL;
using Shader = Tolvo.Engine.Shader;
using Texture = Tolvo.Engine.Texture;

namespace Tolvo.Desktop;

/// <summary>
/// Draws with OpenGL 3.3. Its screen is a surface of its own, so that the picture outlasts the window's buffer swaps.
/// </summary>
internal sealed class GlDevice : IGraphicsDevice, IDisposable
{
    private readonly GL _gl;
    private readonly GlGeometry _geometry;
    private readonly GlShaderRehearsal _rehearsal;

    /// <summary>
    /// How much the copies may drop before the screen is made anew. The software renderer can keep deleted pictures alive,
    /// such as a level's pages that a lens drew into a texture of its own, until the screen's framebuffer goes: without a
    /// new screen now and then, a game comes to hold several hundred megabytes of pictures long gone.
    /// </summary>
    private const long DroppedBeforeNewScreen = 64L << 20;

    /// <summary>
    /// How long a frame's passes may take before the frame counts as busy, and puts off what <see cref="EndFrame"/> would do
    /// besides. A frame of play that long has mostly met a stall, as when a picture drawn into earlier in the frame is drawn
    /// from: the software renderer then draws all that was asked for before going on.
    /// </summary>
    private static readonly TimeSpan LongDrawing = TimeSpan.FromMilliseconds(4);

    private readonly Dictionary<Shader, GlProgram> _programs = [];
    private long _droppedAtNewScreen;

    /// <summary>How long the frame's passes have taken so far, the stalls in them among it.</summary>
    private TimeSpan _drawing;

    public GlDevice(GL gl, int width, int height)
    {
        (_gl, _geometry, Textures) = (gl, new GlGeometry(gl), new GlTextureStore(gl));
        _rehearsal = new GlShaderRehearsal(this);
        DeviceInfo.Graphics = Describe(gl);
        Screen = CreateScreen(width, height);
        gl.Enable(GLEnum.Blend);
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
    }

    public GlSurface Screen { get; private set; }

    public GlTextureStore Textures { get; }

    public int TextureCount => Textures.Count;

    public long TextureBytes => Textures.Bytes;

    /// <summary>Gives the screen another size in real pixels, keeping its picture.</summary>
    public void Resize(int width, int height)
    {
        if ((width, height) != (Screen.Width, Screen.Height))
        {
            Renew(width, height);
        }
    }

    /// <summary>
    /// Ends a frame once it has been asked for, before it is shown: drops the copies that can go, and once they come to
    /// enough, makes the screen anew so that the driver lets them go too, which waits for the frame and is that frame's
    /// work. Otherwise it sends the frame off to be drawn and copies the next slice of the pictures prepared ahead while
    /// the renderer's threads draw it. The drops come first, as pictures deleted while a frame is drawn go much later. A
    /// busy frame of play, one whose passes ran long or that has just let copies or memory go, puts off making rooms, and
    /// makes a new screen only once twice as much has been dropped, so that their cost comes in a quieter frame: letting go
    /// of what a level left takes the software renderer several milliseconds. Behind a loading screen nothing is seen to
    /// stop, and neither is put off.
    /// </summary>
    public void EndFrame()
    {
        var isInPlay = !Graphics.IsBehindLoadingScreen;
        var isLong = isInPlay && _drawing > LongDrawing;
        _drawing = TimeSpan.Zero;
        var hasLetGo = Textures.Sweep(isLong);
        var isBusy = isInPlay && (isLong || hasLetGo);
        if (Textures.DroppedBytes - _droppedAtNewScreen > (isBusy ? 2 : 1) * DroppedBeforeNewScreen)
        {
            _droppedAtNewScreen = Textures.DroppedBytes;
            Renew(Screen.Width, Screen.Height);
            return;
        }

        _gl.Flush();
        Textures.CopyAhead(isBusy);
    }

    public void Draw(in DrawPass pass, DrawList list)
    {
        var started = Stopwatch.GetTimestamp();
        Render(pass, list);
        _drawing += Stopwatch.GetElapsedTime(started);
    }

    /// <summary>
    /// Draws a pass as a frame's are drawn, without its time counting among the frame's: the shaders readied behind a
    /// loading screen, whose last frame may be the first of play.
    /// </summary>
    internal void Render(in DrawPass pass, DrawList list)
    {
        var target = pass.Target is null ? Screen : Textures.Get(pass.Target);
        var size = new Vector2(target.Width, target.Height);
        var viewport = Rect.FromMinMax(Vector2.Round(pass.Viewport.Min * size), Vector2.Round(pass.Viewport.Max * size));
        _gl.BindFramebuffer(GLEnum.Framebuffer, target.Framebuffer);
        _gl.Viewport((int)viewport.X, (int)viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        _gl.Enable(GLEnum.ScissorTest);
        if (pass.ClearColor is { } color)
        {
            Scissor(viewport);
            Clear(pass.Target is null ? color with { A = 1f } : color);
        }

        DrawBatches(list, pass.ToClipSpace, viewport);
        _gl.Disable(GLEnum.ScissorTest);
    }

    public bool Prepare(Texture texture) => Textures.Prepare(texture);

    public bool IsReady(Texture texture) => Textures.IsReady(texture);

    public bool PrepareShaders(IReadOnlyCollection<Shader> shaders) => _rehearsal.Rehearse(shaders);

    public void Read(RenderTexture texture, Span<Color32> pixels) => Textures.Get(texture).Read(pixels);

    public void CopyScreen(RenderTexture destination) =>
        Screen.CopyTo(Textures.Get(destination).Framebuffer, new Rect(Vector2.Zero, destination.Size));

    /// <summary>Puts the screen's picture into the window's back buffer, with black bars around it.</summary>
    public void Present(Letterbox box)
    {
        if (box.Area.Size != box.Window)
        {
            _gl.BindFramebuffer(GLEnum.Framebuffer, 0);
            Clear(Color.Black);
        }

        Screen.CopyTo(0, box.Area);
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
        {
            program.Dispose();
        }

        Textures.Dispose();
        _geometry.Dispose();
        Screen.Dispose();
    }

    /// <summary>The device as its driver names it; OpenGL has no figures for its memory or its maker's numbers.</summary>
    private static GraphicsInfo Describe(GL gl) =>
        new(gl.GetStringS(StringName.Renderer) ?? "", gl.GetStringS(StringName.Vendor) ?? "",
            gl.GetStringS(StringName.Version) ?? "", "OpenGL");

    /// <summary>The pixels of the viewport that a rectangle in the draw list's space covers.</summary>
    private static Rect Project(Rect clip, in Matrix4x4 toClipSpace, Rect viewport)
    {
        var box = new Bounds(new Vector3(clip.Center, 0f), new Vector3(clip.Size, 0f)).Transformed(toClipSpace);
        return Rect.FromMinMax(ToPixels(box.Min), ToPixels(box.Max));

        Vector2 ToPixels(Vector3 point) => Vector2.Round(viewport.Center + point.XY * viewport.Size / 2f);
    }

    private void DrawBatches(DrawList list, in Matrix4x4 toClipSpace, Rect viewport)
    {
        _geometry.Upload(list.Vertices, list.Indices);
        GlProgram? inUse = null;
        foreach (var batch in list.Batches)
        {
            var program = ProgramFor(batch.Material.Shader);
            if (!program.IsUsable)
            {
                continue;
            }

            if (program != inUse)
            {
                (inUse = program).Use(toClipSpace);
            }

            program.Apply(batch.Material, Textures);
            _gl.BindTexture(GLEnum.Texture2D, Textures.Get(batch.Texture).Handle);
            Scissor(batch.Clip is { } clip ? Project(clip, toClipSpace, viewport) : viewport);
            _geometry.Draw(batch.FirstIndex, batch.IndexCount);
        }
    }

    private GlProgram ProgramFor(Shader shader) =>
        _programs.GetValueOrDefault(shader) ?? (_programs[shader] = new GlProgram(_gl, shader));

    /// <summary>Puts a new screen of that size in place of the old, with the old one's picture stretched over it.</summary>
    private void Renew(int width, int height)
    {
        using var old = Screen;
        Screen = CreateScreen(width, height);
        old.CopyTo(Screen.Framebuffer, new Rect(0f, 0f, width, height));
    }

    private GlSurface CreateScreen(int width, int height)
    {
        var screen = new GlSurface(_gl);
        screen.Allocate(width, height);
        _gl.BindFramebuffer(GLEnum.Framebuffer, screen.Framebuffer);
        Clear(Color.Black);
        return screen;
    }

    private void Scissor(Rect area) => _gl.Scissor((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);

    private void Clear(Color color)
    {
        _gl.ClearColor(color.R, color.G, color.B, color.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }
}
