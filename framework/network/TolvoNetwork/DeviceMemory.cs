namespace Tolvo.TolvoNetwork;

/// <summary>Memory thresholds, in megabytes.</summary>
public enum DeviceMemory
{
    /// <summary>512 megabytes or less.</summary>
    _512_Or_Lower = 512,
}
