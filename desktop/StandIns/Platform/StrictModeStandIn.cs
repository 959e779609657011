namespace Tolvo.Desktop.StandIns;

/// <summary>A desktop has no thread or machine policies to watch.</summary>
[StandIn("com.tolvo.platforms.android.AndroidStrictMode")]
public sealed class StrictModeStandIn
{
    public void SetThreadPolicyDetectAll()
    {
    }

    public void SetVmPolicyDetectAll()
    {
    }
}
