namespace Tolvo.Engine;

/// <summary>The app's wishes about turning the screen. A window never turns, so they are only kept.</summary>
public static class ScreenRotation
{
    private static readonly HashSet<ScreenOrientation> Forbidden = [];

    /// <summary>The way the screen stands, going by its shape.</summary>
    public static ScreenOrientation Current =>
        Screen.Width >= Screen.Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    /// <summary>The way the app asks the screen to stand; kept only, as a window never turns.</summary>
    public static ScreenOrientation Requested { get; set; } = ScreenOrientation.AutoRotation;

    /// <summary>The four ways that a screen can stand.</summary>
    public static ReadOnlySpan<ScreenOrientation> Sides =>
    [
        ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight,
        ScreenOrientation.Portrait, ScreenOrientation.PortraitUpsideDown,
    ];

    /// <summary>Whether the screen may turn by itself to that side; all are allowed until <see cref="AllowOnly"/>.</summary>
    public static bool IsAllowed(ScreenOrientation side) => !Forbidden.Contains(side);

    /// <summary>Lets the screen turn by itself to these sides and no others.</summary>
    public static void AllowOnly(params ReadOnlySpan<ScreenOrientation> sides)
    {
        foreach (var side in Sides)
        {
            Forbidden.Add(side);
        }

        foreach (var side in sides)
        {
            Forbidden.Remove(side);
        }
    }
}
