using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Texture = Tolvo.Engine.Texture;

namespace Tolvo.Desktop;

/// <summary>An SDL window with an OpenGL 3.3 context. It is hidden until shown.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private const string OffscreenDriver = "offscreen";
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_GLContextState* _context;

    /// <param name="isOffscreen">Whether to do without the desktop, where the system allows that.</param>
    /// <exception cref="LaunchException">There is no display or no OpenGL.</exception>
    public GlWindow(WindowOptions options, bool isOffscreen = false)
    {
        NativeHeap.Tune();
        StartVideo(isOffscreen);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var (width, height) = options.Size ?? DefaultSize();
        Handle = SDL_CreateWindow("", width, height, Flags);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
        {
            var reason = SDL_GetError()?.TrimEnd('.');
            Dispose();
            throw new LaunchException($"OpenGL 3.3 is needed but could not be started ({reason}).");
        }

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }

    public GL Gl { get; }

    /// <summary>The size of the primary display.</summary>
    public static Vector2 DesktopSize
    {
        get
        {
            SDL_Rect bounds;
            return SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &bounds)
                ? new Vector2(bounds.w, bounds.h)
                : new Vector2(1920f, 1080f);
        }
    }

    /// <summary>The size in the units of mouse positions.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return Vector2.Max(new Vector2(width, height), Vector2.One);
        }
    }

    public Vector2 SizeInPixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return Vector2.Max(new Vector2(width, height), Vector2.One);
        }
    }

    public bool IsFullScreen
    {
        get => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(Handle, value);
    }

    public void Show(string title, Texture? icon)
    {
        SDL_SetWindowTitle(Handle, title);
        if (icon is not null)
        {
            SetIcon(icon);
        }

        SDL_SetWindowMinimumSize(Handle, 320, 240);
        SDL_ShowWindow(Handle);
        SDL_GL_SetSwapInterval(1);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo(bool isOffscreen)
    {
        // A finger must not arrive a second time as the mouse, nor the mouse as a finger.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        if (OperatingSystem.IsLinux())
        {
            // Named drivers keep a missing desktop from turning into a window that nobody can see. Without a compositor
            // named, the Wayland client library would print its own complaint beside ours.
            var desktop = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } ? "x11,wayland" : "x11";
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, isOffscreen ? OffscreenDriver : desktop);
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new LaunchException("There is no display to open a window on.");
        }
    }

    /// <summary>16:9, over most of the desktop.</summary>
    private static (int Width, int Height) DefaultSize()
    {
        var unit = (int)(MathF.Min(DesktopSize.X / 16f, DesktopSize.Y / 9f) * 0.8f);
        return (16 * unit, 9 * unit);
    }

    private void SetIcon(Texture icon)
    {
        fixed (Color32* pixels = icon.Pixels.ToArray())
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, icon.Width * sizeof(Color32));
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }
}
