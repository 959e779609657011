namespace Tolvo.Engine;

/// <summary>The clock a video player follows.</summary>
public enum VideoTimeUpdateMode
{
    /// <summary>The audio clock, so that picture and sound stay together.</summary>
    DspTime = 0,
    GameTime = 1,
    UnscaledGameTime = 2,
}
