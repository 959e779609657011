namespace Tolvo.TolvoNetwork.Hub;

/// <summary>Why the hub opened.</summary>
public enum eHubTrigger
{
    NONE,
    AUTOMATIC,
    HUB_BUTTON_TAPPED,
}
