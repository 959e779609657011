namespace Tolvo.Hardware;

/// <summary>The processors as the engine reports them.</summary>
public sealed class GenericCpu : ICpu
{
    public int Count => DeviceInfo.ProcessorCount;
    public int Frequency => DeviceInfo.ProcessorFrequency;
    public string Name => DeviceInfo.ProcessorName;
}
