namespace Tolvo.Core;

/// <summary>Writes to the device's own log.</summary>
public interface INativeLogger
{
    /// <summary>Writes a message under a tag to the device's log.</summary>
    void Log(string tag, string message);
}
