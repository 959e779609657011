namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The picture popup on a tall screen: the panel and the blurb shorten to leave room for the picture.</summary>
public sealed class MoreTolvoPortraitImagePopupView : MoreTolvoImagePopupView
{
    private const float PanelOffset = -308f;

    /// <summary>The layout's container, found as the popup is laid out.</summary>
    [Saved] public UIContentContainer? m_UIContentContainer { get; set; }

    /// <summary>Shortens the panel and blurb, then lays the popup out.</summary>
    public override void CreateLayout(TolvoNetworkHubAdService.CachedAd cachedAd)
    {
        m_UIContentContainer = FitToTallScreen(PanelOffset);
        base.CreateLayout(cachedAd);
    }
}
