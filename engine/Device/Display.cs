namespace Tolvo.Engine;

/// <summary>A screen that the app draws to. There is one: the logical screen in the window.</summary>
public sealed class Display
{
    /// <summary>Raised by <see cref="AnnounceChange"/>.</summary>
    public static event Action? SetChanged;

    public static Display Main => field ??= new Display();

    public static IReadOnlyList<Display> All => [Main];

    /// <summary>The pixels that the app draws. Setting it records a wish; the logical screen stays as launched.</summary>
    public (int Width, int Height) RenderingSize { get; set; } = (Screen.Width, Screen.Height);

    public (int Width, int Height) SystemSize { get; set; } = (Screen.Width, Screen.Height);

    public bool IsActive { get; set; } = true;

    public float Brightness { get; set; } = 1f;

    public FullScreenMode FullScreenMode { get; set; }

    public IReadOnlyList<Rect> Cutouts { get; set; } = [];

    /// <summary>Lets a host say that displays came or went. A window that moves or resizes is no such change.</summary>
    public static void AnnounceChange() => Guarded.Raise(SetChanged);
}
