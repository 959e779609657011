namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The film popup on a tall screen, its blurb and panel shortened, with the entry's close delay.</summary>
public sealed class MoreTolvoPortraitVideoView : MoreTolvoVideoPopupView
{
    private const float PanelOffset = -268f;

    [Saved] public UIContentContainer? _container { get; set; }

    public override void CreateLayout(TolvoNetworkHubAdService.CachedAd cachedAd)
    {
        _container = FitToTallScreen(PanelOffset);
        base.CreateLayout(cachedAd);
    }

    public override int CloseButtonTimer() => m_CachedAd?.AdEntry.CloseButtonTimer ?? 0;
}
