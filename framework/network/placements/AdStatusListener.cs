namespace Tolvo.Advertising.Services;

/// <summary>The last status of one placement service, raised to whoever listens.</summary>
public class AdStatusListener(string serviceName)
{
    public const string DefaultServiceName = "DEFAULT";

    public event Action<AdStatusListener>? AdStatusReceived;

    public string ServiceName { get; } = serviceName;

    public AdvertisementServiceStatus Status { get; private set; }

    public void SendServiceStatus(AdvertisementServiceStatus status)
    {
        Status = status;
        AdStatusReceived?.Invoke(this);
    }
}
