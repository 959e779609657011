namespace Tolvo.Hardware;

/// <summary>The sound output: how loud it is, and what it plays through.</summary>
public interface ISpeaker : IHardwareDevice
{
    /// <summary>How loud the output is set.</summary>
    float Volume { get; }
    /// <summary>The volume as a share of its maximum, from 0 to 1.</summary>
    float VolumeRatio { get; }
    /// <summary>What the sound plays through, or null when unknown.</summary>
    string? AudioSource { get; }
}
