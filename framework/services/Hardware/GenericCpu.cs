namespace Tolvo.Hardware;

/// <summary>The processors as the engine reports them.</summary>
public sealed class GenericCpu : ICpu
{
    /// <summary>How many processors the system reports.</summary>
    public int Count => DeviceInfo.ProcessorCount;
    /// <summary>The processors' frequency in megahertz, or 0 when unknown.</summary>
    public int Frequency => DeviceInfo.ProcessorFrequency;
    /// <summary>The processor's architecture, standing for its name.</summary>
    public string Name => DeviceInfo.ProcessorName;
}
