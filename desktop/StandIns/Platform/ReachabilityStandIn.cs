namespace Tolvo.Desktop.StandIns;

/// <summary>Tells a scene object whether the network is up: once at the start, then at every change.</summary>
[StandIn("com.tolvo.networking.NetworkReachability")]
public sealed class ReachabilityStandIn
{
    private string _receiver = "";

    public void InitializeReachabilityWrapper(string objectName)
    {
        _receiver = objectName;
        DeviceInfo.ReachabilityChanged -= Report;
        DeviceInfo.ReachabilityChanged += Report;
        Report();
    }

    private void Report() => DeviceBridge.SendMessage(
        _receiver, "InternetIsReachableCallback", DeviceInfo.Reachability == NetworkReachability.NotReachable ? "false" : "true");
}
