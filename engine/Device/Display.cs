namespace Tolvo.Engine;

/// <summary>A screen that the app draws to. There is one: the logical screen in the window.</summary>
public sealed class Display
{
    /// <summary>Raised by <see cref="AnnounceChange"/>.</summary>
    public static event Action? SetChanged;

    /// <summary>The one display.</summary>
    public static Display Main => field ??= new Display();

    /// <summary>Every display: only <see cref="Main"/>.</summary>
    public static IReadOnlyList<Display> All => [Main];

    /// <summary>The pixels that the app draws. Setting it records a wish; the logical screen stays as launched.</summary>
    public (int Width, int Height) RenderingSize { get; set; } = (Screen.Width, Screen.Height);

    /// <summary>The display's own pixels, which a host may set; the logical screen's until then.</summary>
    public (int Width, int Height) SystemSize { get; set; } = (Screen.Width, Screen.Height);

    /// <summary>Whether the display is on.</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>How bright the display is, from 0 to 1, as the host reports it.</summary>
    public float Brightness { get; set; } = 1f;

    /// <summary>Whether the app is in a window or takes the whole display, as asked for.</summary>
    public FullScreenMode FullScreenMode { get; set; }

    /// <summary>The parts of the screen that are cut away, in pixels; none in a window.</summary>
    public IReadOnlyList<Rect> Cutouts { get; set; } = [];

    /// <summary>Lets a host say that displays came or went. A window that moves or resizes is no such change.</summary>
    public static void AnnounceChange() => Guarded.Raise(SetChanged);
}
