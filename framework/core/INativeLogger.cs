namespace Tolvo.Core;

/// <summary>Writes to the device's own log.</summary>
public interface INativeLogger
{
    void Log(string tag, string message);
}
