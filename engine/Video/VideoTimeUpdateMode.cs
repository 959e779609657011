namespace Tolvo.Engine;

/// <summary>The clock a video player follows.</summary>
public enum VideoTimeUpdateMode
{
    /// <summary>The audio clock, so that picture and sound stay together.</summary>
    DspTime = 0,
    /// <summary>The game's scaled time, so that a slowed game slows the film.</summary>
    GameTime = 1,
    /// <summary>The game's real time, whatever the time scale.</summary>
    UnscaledGameTime = 2,
}
