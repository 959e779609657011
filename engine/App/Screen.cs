namespace Tolvo.Engine;

/// <summary>The logical screen: pixels from the bottom left, fixed at launch and scaled into the window.</summary>
public static class Screen
{
    /// <summary>The logical screen's width in pixels, fixed for the run.</summary>
    public static int Width => Runtime.Options.ScreenWidth;

    /// <summary>The logical screen's height in pixels, fixed for the run.</summary>
    public static int Height => Runtime.Options.ScreenHeight;

    /// <summary>The logical screen's width and height in pixels.</summary>
    public static Vector2 Size => new(Width, Height);

    /// <summary>The logical screen's density in dots an inch, which picks the art's size.</summary>
    public static float Dpi => Runtime.Options.Dpi;

    /// <summary>A window has no cut-outs, so all of it is safe.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>Whether the app asks the display to stay lit, as during a film.</summary>
    public static bool NeverSleep { get; set; }
}
