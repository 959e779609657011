namespace Tolvo.Hardware;

/// <summary>The processors, with their frequency in megahertz.</summary>
public interface ICpu : IHardwareDevice
{
    int Count { get; }
    int Frequency { get; }
    string Name { get; }
}
