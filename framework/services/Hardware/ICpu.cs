namespace Tolvo.Hardware;

/// <summary>The processors, with their frequency in megahertz.</summary>
public interface ICpu : IHardwareDevice
{
    /// <summary>How many processors there are.</summary>
    int Count { get; }
    /// <summary>Their frequency, or 0 when unknown.</summary>
    int Frequency { get; }
    /// <summary>The processor's name, as the system gives it.</summary>
    string Name { get; }
}
