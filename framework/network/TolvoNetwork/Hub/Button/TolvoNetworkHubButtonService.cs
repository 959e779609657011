namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>The status of one button, told to whoever the manager had listening when the button was made.</summary>
public sealed class TolvoNetworkHubButtonService
{
    /// <summary>What the button is doing.</summary>
    public enum TolvoNetworkHubButtonStatus
    {
        /// <summary>Nothing told yet.</summary>
        UNKOWN,
        /// <summary>Fully shown and touchable.</summary>
        DISPLAYED,
        /// <summary>Out of sight.</summary>
        HIDDEN,
        /// <summary>About to slide in.</summary>
        WILL_DISPLAY,
        /// <summary>Sliding out.</summary>
        SLIDING_OUT,
        /// <summary>Sliding in.</summary>
        SLIDING_IN,
        /// <summary>Switched on.</summary>
        ACTIVE,
        /// <summary>Switched off; the button hides at once.</summary>
        IN_ACTIVE,
        /// <summary>Something went wrong inside the button.</summary>
        INTERNAL_ERROR,
        /// <summary>No app's icon is downloaded, so the button hides.</summary>
        NO_APP_ICONS_FOUND,
        /// <summary>The effect asks for the next icon now.</summary>
        SWITCH_ICON,
    }

    /// <summary>Told of each new status; the manager sets it as it makes the button.</summary>
    public Action<TolvoNetworkHubButtonStatus>? HubButtonStatusChanged { get; set; }

    /// <summary>The status last set.</summary>
    public TolvoNetworkHubButtonStatus CurrentStatus { get; private set; }

    /// <summary>Sets the status and tells the listener.</summary>
    public void SetTolvoNetworkHubButtonStatus(TolvoNetworkHubButtonStatus status)
    {
        CurrentStatus = status;
        HubButtonStatusChanged?.Invoke(status);
    }
}
