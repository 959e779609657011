namespace Tolvo.Engine;

/// <summary>How much of the display the app takes.</summary>
public enum FullScreenMode
{
    Windowed,
    FullScreen,
}
