namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>The status of one button, told to whoever the manager had listening when the button was made.</summary>
public sealed class TolvoNetworkHubButtonService
{
    public enum TolvoNetworkHubButtonStatus
    {
        UNKOWN,
        DISPLAYED,
        HIDDEN,
        WILL_DISPLAY,
        SLIDING_OUT,
        SLIDING_IN,
        ACTIVE,
        IN_ACTIVE,
        INTERNAL_ERROR,
        NO_APP_ICONS_FOUND,
        SWITCH_ICON,
    }

    public Action<TolvoNetworkHubButtonStatus>? HubButtonStatusChanged { get; set; }

    public TolvoNetworkHubButtonStatus CurrentStatus { get; private set; }

    public void SetTolvoNetworkHubButtonStatus(TolvoNetworkHubButtonStatus status)
    {
        CurrentStatus = status;
        HubButtonStatusChanged?.Invoke(status);
    }
}
