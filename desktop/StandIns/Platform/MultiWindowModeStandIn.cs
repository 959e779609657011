namespace Tolvo.Desktop.StandIns;

/// <summary>The logical screen is never split, so the proxy is never called.</summary>
[StandIn("com.tolvo.platforms.android.AndroidMultiWindowMode")]
public sealed class MultiWindowModeStandIn
{
    public object? Proxy { get; private set; }

    public void SetProxy(object proxy) => Proxy = proxy;
}
