using Tolvo.Core;

namespace Tolvo.Cloud;

/// <summary>Writes cloud saving's chatter only while the configuration asks for it.</summary>
public sealed class CloudSavingLogger(string tag = CloudSaving.DetolvoTag)
{
    public bool DisplayLogs { get; set; }

    public void Log(string message)
    {
        if (DisplayLogs)
        {
            Detolvo.Log(tag, message);
        }
    }
}
