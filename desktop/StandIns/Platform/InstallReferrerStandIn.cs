namespace Tolvo.Desktop.StandIns;

/// <summary>A desktop is installed from no store, so there is no referrer to ask, unless the settings hold the store's
/// answer as JSON text.</summary>
[StandIn("com.tolvo.analytics.GooglePlayInstallReferrerClient")]
public sealed class InstallReferrerStandIn(object proxy)
{
    public const string AnswerSetting = "Device.InstallReferrer";

    private readonly DeviceObject _proxy = new(proxy);

    private bool _isConnected;

    public bool IsConnected() => _isConnected;

    public void Connect()
    {
        _isConnected = AppSettings.GetString(AnswerSetting).Length > 0;
        _proxy.Call(_isConnected ? "OnServiceConnected" : "OnFeatureUnsupported");
    }

    public void Disconnect() => _isConnected = false;

    public string GetReferrerDetailsJson() => AppSettings.GetString(AnswerSetting);
}
