namespace Tolvo.Engine;

/// <summary>The fingers, mouse and keys as they are in this frame. Positions are pixels from the bottom left.</summary>
public static class Input
{
    /// <summary>The real fingers; the mouse is never among them.</summary>
    public static ReadOnlySpan<Touch> Touches => Fingers.Touches;

    /// <summary>When off, a finger that comes down beside another is ignored.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Where the mouse is, in pixels from the bottom left.</summary>
    public static Vector2 MousePosition => Mouse.Position;

    /// <summary>Whether the left button is down.</summary>
    public static bool IsMouseHeld => Mouse.IsHeld;

    /// <summary>Whether the left button went down in this frame.</summary>
    public static bool WasMousePressed => Mouse.HasChanged && Mouse.IsHeld;

    /// <summary>Whether the left button came up in this frame.</summary>
    public static bool WasMouseReleased => Mouse.HasChanged && !Mouse.IsHeld;

    /// <summary>The notches that the wheel turned in this frame, positive up and right.</summary>
    public static Vector2 Wheel => Mouse.Wheel;

    /// <summary>The characters typed in this frame, in order.</summary>
    public static string TypedText => Keyboard.Text;

    internal static TouchBatcher Fingers { get; } = new();

    internal static MouseTracker Mouse { get; } = new();

    internal static KeyTracker Keyboard { get; } = new();

    /// <summary>Whether the key is down.</summary>
    public static bool IsHeld(Key key) => Keyboard.IsHeld(key);

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool WasPressed(Key key) => Keyboard.HasChanged(key) && IsHeld(key);

    /// <summary>Whether the key came up in this frame.</summary>
    public static bool WasReleased(Key key) => Keyboard.HasChanged(key) && !IsHeld(key);

    internal static void BeginFrame()
    {
        Fingers.BeginFrame();
        Mouse.BeginFrame();
        Keyboard.BeginFrame();
    }
}
