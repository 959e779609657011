namespace Tolvo.Engine;

/// <summary>What a clip does when its time is up.</summary>
public enum ClipWrap
{
    /// <summary>Whatever the clip itself says.</summary>
    Default = 0,

    /// <summary>It stops, and its last pose stays.</summary>
    Once = 1,
    Clamp = Once,
    Loop = 2,
    PingPong = 4,

    /// <summary>It holds its last pose and still counts as playing.</summary>
    ClampForever = 8,
}
