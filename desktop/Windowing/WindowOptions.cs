namespace Tolvo.Desktop;

/// <summary>How the window opens.</summary>
/// <param name="Size">In points; without one, a size that suits the desktop.</param>
public sealed record WindowOptions((int Width, int Height)? Size = null, bool IsFullScreen = false);
