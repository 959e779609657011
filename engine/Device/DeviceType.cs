namespace Tolvo.Engine;

/// <summary>The kind of machine.</summary>
public enum DeviceType
{
    /// <summary>The machine does not say.</summary>
    Unknown,
    /// <summary>A phone or tablet.</summary>
    Handheld,
    /// <summary>A games console.</summary>
    Console,
    /// <summary>A desktop or laptop computer.</summary>
    Desktop,
}
