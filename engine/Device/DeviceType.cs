namespace Tolvo.Engine;

/// <summary>The kind of machine.</summary>
public enum DeviceType
{
    Unknown,
    Handheld,
    Console,
    Desktop,
}
