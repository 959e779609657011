using System.Globalization;

namespace Tolvo.Debugging.Dashboard;

/// <summary>The last frame's duration and rate in the dashboard's bar, on an optional dark backing.</summary>
public sealed class FPSDisplay
{
    /// <summary>Whether the frame time is drawn in the bar.</summary>
    public bool IsShown { get; set; } = true;

    /// <summary>Whether a dark plate is drawn behind it.</summary>
    public bool HasBackground { get; set; } = true;

    /// <summary>"16.7ms 60fps" for a frame of 16.7 ms.</summary>
    public static string Format(float frameSeconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0}ms {1:0.}fps", frameSeconds * 1000f, 1f / frameSeconds);

    /// <summary>The last frame's time and rate, unscaled by the game's time scale.</summary>
    public string Text => Format(Time.UnscaledDelta);
}
