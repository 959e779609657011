namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The film popup on a tall screen, its blurb and panel shortened, with the entry's close delay.</summary>
public sealed class MoreTolvoPortraitVideoView : MoreTolvoVideoPopupView
{
    private const float PanelOffset = -268f;

    /// <summary>The layout's container, found as the popup is laid out.</summary>
    [Saved] public UIContentContainer? _container { get; set; }

    /// <summary>Shortens the panel and blurb, then lays the popup out.</summary>
    public override void CreateLayout(TolvoNetworkHubAdService.CachedAd cachedAd)
    {
        _container = FitToTallScreen(PanelOffset);
        base.CreateLayout(cachedAd);
    }

    /// <summary>The entry's close delay in seconds; 0 without a placement.</summary>
    public override int CloseButtonTimer() => m_CachedAd?.AdEntry.CloseButtonTimer ?? 0;
}
