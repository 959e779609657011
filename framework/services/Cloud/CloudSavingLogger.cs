using Tolvo.Core;

namespace Tolvo.Cloud;

/// <summary>Writes cloud saving's chatter only while the configuration asks for it.</summary>
public sealed class CloudSavingLogger(string tag = CloudSaving.DetolvoTag)
{
    /// <summary>Whether messages are written; the configuration sets it.</summary>
    public bool DisplayLogs { get; set; }

    /// <summary>Writes the message under the tag while messages are shown.</summary>
    public void Log(string message)
    {
        if (DisplayLogs)
        {
            Detolvo.Log(tag, message);
        }
    }
}
