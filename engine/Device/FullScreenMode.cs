namespace Tolvo.Engine;

/// <summary>How much of the display the app takes.</summary>
public enum FullScreenMode
{
    /// <summary>In a window among others.</summary>
    Windowed,
    /// <summary>Over the whole display.</summary>
    FullScreen,
}
