using Tolvo.Core;
using Tolvo.Downloads.Caching;
using Tolvo.UI;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The popup that shows one app with a big picture, its icon and name, and a store button.</summary>
public class MoreTolvoImagePopupView : MoreTolvoPopupView
{
    /// <summary>The image that shows the big picture.</summary>
    [Saved] public Image? m_StaticImage { get; set; }

    /// <summary>The button over the picture, tappable when there is a store button or an outside page.</summary>
    [Saved] public TUIButton? m_ImageTapableButton { get; set; }

    /// <summary>Shows the promoted app's icon, name and picture, moves the campaign on, and records the picture as shown.</summary>
    public override void CreateLayout(TolvoNetworkHubAdService.CachedAd cachedAd)
    {
        if (cachedAd?.App is not { } app || Media is null)
        {
            return;
        }

        m_UIIcon?.ButtonTapped -= OnButtonClicked;
        m_UIIcon?.ButtonTapped += OnButtonClicked;
        SetupAppIcon(app, evenWithoutTexture: true);
        cachedAd.CurrentServingRequest?.SaveAppCyclePosition();
        if (m_ImageTapableButton is not null)
        {
            SetTappable(m_ImageTapableButton, app.Url.Length > 0);
        }

        if (cachedAd.Image?.Asset is { } texture)
        {
            m_StaticImage?.Sprite = texture.ToSprite();
        }

        UserActivity.CreativesDisplayed(app.Name, app.ImageURI ?? "", false);
    }

    /// <summary>Records the picture as tapped and reports the tap.</summary>
    public override void OnButtonClicked(UIIcon.IconMetadata? icon)
    {
        if (m_CachedAd is not null)
        {
            ReportTap(icon, m_CachedAd.App?.ImageURI, TappableHubAsset.eType.Img);
        }
    }

    /// <summary>The app's picture alternatives.</summary>
    protected override ConfigURIs? CreativeInfo(TolvoNetworkCreativesConfiguration.AppMetadata app) => app.ImageURIInfo;

    /// <summary>The picture is in: it waits, loaded, for the hub to show.</summary>
    protected override void OnDownloadCompleted(CachedDownloadRequest request)
    {
        if (!IsOwnDownload(request))
        {
            return;
        }

        if (Media is { } media)
        {
            Listen(media, false);
        }

        if (m_CachedAd is not { App: { } app } cachedAd || request.LocalUri is not { } local
            || !local.LocalPath.Contains(app.ImageURI ?? "\0", StringComparison.Ordinal))
        {
            OnDownloadFailed(null);
            return;
        }

        cachedAd.Image = new TolvoNetworkHubAdService.sImage(local.LocalPath, ContentProvider.LoadTexture(local.LocalPath), true);
        if (!request.LoadedFromCache)
        {
            LastDownloadRequest = request;
        }

        CacheSuccess();
    }

    /// <summary>The picture was made for this popup alone, so it goes with it.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        Destroy(m_StaticImage?.Sprite?.Texture);
    }
}
