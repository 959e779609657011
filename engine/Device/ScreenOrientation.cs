namespace Tolvo.Engine;

/// <summary>Which way up the screen stands.</summary>
public enum ScreenOrientation
{
    /// <summary>The way is not known.</summary>
    Unknown,
    /// <summary>Upright, taller than wide.</summary>
    Portrait,
    /// <summary>Upright and turned over.</summary>
    PortraitUpsideDown,
    /// <summary>Wider than tall, turned a quarter to the left.</summary>
    LandscapeLeft,
    /// <summary>Wider than tall, turned a quarter to the right.</summary>
    LandscapeRight,
    /// <summary>Turning by itself among the allowed sides.</summary>
    AutoRotation,
}
