namespace Tolvo.Engine;

/// <summary>The logical screen: pixels from the bottom left, fixed at launch and scaled into the window.</summary>
public static class Screen
{
    public static int Width => Runtime.Options.ScreenWidth;

    public static int Height => Runtime.Options.ScreenHeight;

    public static Vector2 Size => new(Width, Height);

    public static float Dpi => Runtime.Options.Dpi;

    /// <summary>A window has no cut-outs, so all of it is safe.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>Whether the app asks the display to stay lit, as during a film.</summary>
    public static bool NeverSleep { get; set; }
}
