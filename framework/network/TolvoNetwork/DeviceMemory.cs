namespace Tolvo.TolvoNetwork;

/// <summary>Memory thresholds, in megabytes.</summary>
public enum DeviceMemory
{
    _512_Or_Lower = 512,
}
