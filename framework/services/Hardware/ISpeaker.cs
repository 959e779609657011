namespace Tolvo.Hardware;

/// <summary>The sound output: how loud it is, and what it plays through.</summary>
public interface ISpeaker : IHardwareDevice
{
    float Volume { get; }
    float VolumeRatio { get; }
    string? AudioSource { get; }
}
