using Tolvo.Core;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The film popup on a tall screen, its blurb and panel shortened, with the entry's close delay.</summary>
public sealed class MoreTolvoPortraitVideoView : MoreTolvoVideoPopupView
{
    private const float PanelOffset = -268f;

    [Saved] public UIContentContainer? _container { get; set; }

    public override void CreateLayout(TolvoNetworkHubAdService.CachedAd cachedAd)
    {
        _container = Transform.Parent?.SceneObject.GetComponent<UIContentContainer>();
        if (_container is { } container)
        {
            container.AdjustBlurbPosition(PanelOffset);
            container.AdjustPanelHeight(PanelOffset);
        }

        m_AppLogo?.ButtonTapped -= OnButtonClicked;
        m_AppLogo?.ButtonTapped += OnButtonClicked;
        base.CreateLayout(cachedAd);
    }

    public override int CloseButtonTimer() => m_CachedAd?.AdEntry.CloseButtonTimer ?? 0;
}
