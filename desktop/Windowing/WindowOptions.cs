namespace Tolvo.Desktop;

/// <summary>How the window opens.</summary>
/// <param name="Size">In points; without one, a size that suits the desktop.</param>
/// <param name="DrawEvery">
/// For a program that plays the game unattended: the logic steps as fast as it can instead of in real time, and one step
/// in this many is drawn. Without it, the game runs in real time and draws after every step it takes.
/// </param>
public sealed record WindowOptions((int Width, int Height)? Size = null, bool IsFullScreen = false, int? DrawEvery = null)
{
    /// <summary>What a command line says of a size.</summary>
    public const string SizeRule = "a size from 320x240 to 8192x8192";

    /// <summary>Reads a size written "WxH", within <see cref="SizeRule"/>.</summary>
    public static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        if (text.Split('x', 'X') is [var across, var down]
            && int.TryParse(across, out var width) && width is >= 320 and <= 8192
            && int.TryParse(down, out var height) && height is >= 240 and <= 8192)
        {
            size = (width, height);
            return true;
        }

        return false;
    }
}
