namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The hub's placement service.</summary>
/// <remarks>The hub is not built yet: it never opens, so nothing sets its trigger.</remarks>
public static class TolvoNetworkHubWrapper
{
    /// <summary>Why the hub showing now opened; the profile counts only the promotions it showed by itself.</summary>
    public static eHubTrigger HubTrigger { get; set; } = eHubTrigger.NONE;
}
