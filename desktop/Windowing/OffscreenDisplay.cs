namespace Tolvo.Desktop;

/// <summary>
/// Draws the running app with no window, for tools and tests that step the engine themselves. It needs no desktop.
/// </summary>
/// <remarks>Use it from one thread. Its size is in real pixels and should have the shape of the logical screen.</remarks>
public sealed class OffscreenDisplay : IDisposable
{
    /// <exception cref="LaunchException">There is no OpenGL.</exception>
    public OffscreenDisplay(int width, int height)
    {
        Window = new GlWindow(new WindowOptions((16, 16)), isOffscreen: true);
        Graphics.Device = Device = new GlDevice(Window.Gl, width, height);
    }

    /// <summary>What OpenGL says it draws with.</summary>
    public string RendererName => Window.Gl.GetStringS(Silk.NET.OpenGL.StringName.Renderer);

    internal GlWindow Window { get; }

    internal GlDevice Device { get; }

    /// <summary>Draws a frame of the running app onto its screen, as a window's frame would be before it is shown.</summary>
    public void DrawFrame()
    {
        Graphics.DrawFrame();
        Device.EndFrame();
    }

    /// <summary>Returns once everything asked for has really been drawn.</summary>
    public void Finish() => Window.Gl.Finish();

    /// <summary>The picture as it stands.</summary>
    public Texture ReadScreen()
    {
        var picture = new Texture(Device.Screen.Width, Device.Screen.Height);
        Device.Screen.Read(picture.Pixels);
        return picture;
    }

    /// <summary>Draws a frame and writes it as a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        DrawFrame();
        AtomicFile.WriteAllBytes(path, ReadScreen().EncodeToPng());
    }

    public void Dispose()
    {
        Graphics.Device = null;
        Device.Dispose();
        Window.Dispose();
    }
}
