namespace Tolvo.Engine;

/// <summary>What a clip does when its time is up.</summary>
public enum ClipWrap
{
    /// <summary>Whatever the clip itself says.</summary>
    Default = 0,

    /// <summary>It stops, and its last pose stays.</summary>
    Once = 1,
    /// <summary>Another name for <see cref="Once"/>.</summary>
    Clamp = Once,
    /// <summary>It starts again from the front, for ever.</summary>
    Loop = 2,
    /// <summary>It runs back to the front and forward again, for ever.</summary>
    PingPong = 4,

    /// <summary>It holds its last pose and still counts as playing.</summary>
    ClampForever = 8,
}
