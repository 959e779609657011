namespace Tolvo.TolvoNetwork.Hub;

/// <summary>Why the hub opened.</summary>
public enum eHubTrigger
{
    /// <summary>Not opened, or the reason is forgotten.</summary>
    NONE,
    /// <summary>A placement opened it by itself.</summary>
    AUTOMATIC,
    /// <summary>The child tapped the more-apps button.</summary>
    HUB_BUTTON_TAPPED,
}
