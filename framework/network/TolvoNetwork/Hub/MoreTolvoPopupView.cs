using Tolvo.Core;
using Tolvo.Downloads.Caching;
using Tolvo.Flow;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>
/// What the two popups share: the one creative they download for the promoted app, the campaign moved on when it
/// fails, and the icon and store button of the app.
/// </summary>
public abstract class MoreTolvoPopupView : MoreTolvoView
{
    private string _creativeUri = "";

    /// <summary>The promoted app's icon and name.</summary>
    [Saved] public UIIcon? m_UIIcon { get; set; }

    /// <summary>The promoted app's logo, which opens its store page on a tall screen.</summary>
    [Saved] public UIIcon? m_AppLogo { get; set; }

    /// <summary>The store button, hidden for an app without a store page.</summary>
    [Saved] public SceneObject? m_DownloadButton { get; set; }

    /// <summary>The address of the creative this popup waits for.</summary>
    protected string CreativeUri => _creativeUri;

    /// <summary>The downloader of the hub's creatives, or null before it is made.</summary>
    protected static ContentProvider? Media => CoreServices.Get<ICrossPromotionService>()?.MediaProvider;

    /// <summary>The app's alternatives of the popup's creative: its pictures or its films.</summary>
    protected abstract ConfigURIs? CreativeInfo(TolvoNetworkCreativesConfiguration.AppMetadata app);

    /// <summary>Takes a finished download; only the popup's own creative is acted on.</summary>
    protected abstract void OnDownloadCompleted(CachedDownloadRequest request);

    /// <summary>Stores the placement and starts downloading the promoted app's creative.</summary>
    public override void CachedAd(TolvoNetworkHubAdService.CachedAd cachedAd)
    {
        base.CachedAd(cachedAd);
        var info = cachedAd?.App is { } app ? CreativeInfo(app) : null;
        var name = info is null ? null : cachedAd!.App!.SetWeightSelectedURI(info);
        _creativeUri = string.IsNullOrEmpty(name) ? "" : UriExtensions.BuildAssetUri(name);
        if (_creativeUri.Length == 0)
        {
            OnDownloadFailed(null);
            return;
        }

        if (Media is { } media)
        {
            Listen(media, true);
            media.Download(_creativeUri, null);
        }
    }

    /// <summary>
    /// Fits the popup to a tall screen: the panel and the blurb of the layout around it shorten by the offset, and the
    /// app's logo opens its store page as the icon does. Gives the layout's container, when there is one.
    /// </summary>
    protected UIContentContainer? FitToTallScreen(float panelOffset)
    {
        var container = Transform.Parent?.SceneObject.GetComponent<UIContentContainer>();
        container?.AdjustPanelHeight(panelOffset);
        container?.AdjustBlurbPosition(panelOffset);
        m_AppLogo?.ButtonTapped -= OnButtonClicked;
        m_AppLogo?.ButtonTapped += OnButtonClicked;
        return container;
    }

    /// <summary>Whether the promoted app asks for our branding to be hidden.</summary>
    public override bool ShouldTurnOffTolvoBranding() => m_CachedAd?.App?.HideTolvoBranding == true;

    /// <summary>The creative could not come: the campaign moves past this app, and the hub closes once it has tried them all.</summary>
    public void OnDownloadFailed(CachedDownloadRequest? request)
    {
        if (request is not null && !IsOwnDownload(request))
        {
            return;
        }

        if (Media is { } media)
        {
            Listen(media, false);
        }

        if (m_CachedAd?.CurrentServingRequest is not { } campaign)
        {
            CacheFailed();
            return;
        }

        campaign.SaveAppCyclePosition();
        if (campaign.AppIndex == INITIAL_APP_INDEX)
        {
            NoMoreAppsToCache();
        }
        else
        {
            CacheFailed();
        }
    }

    /// <summary>Whether a finished download is this popup's creative: the cache reports every file it fetches.</summary>
    protected bool IsOwnDownload(CachedDownloadRequest request) =>
        _creativeUri.Length > 0 && string.Equals(request.RemoteUri.AbsoluteUri, new Uri(_creativeUri).AbsoluteUri, StringComparison.Ordinal);

    /// <summary>Listens to the downloader's finished and failed downloads, or stops.</summary>
    protected void Listen(ContentProvider media, bool listen)
    {
        ArgumentNullException.ThrowIfNull(media);
        media.DownloadCompleted -= OnDownloadCompleted;
        media.DownloadFailed -= OnDownloadFailed;
        if (listen)
        {
            media.DownloadCompleted += OnDownloadCompleted;
            media.DownloadFailed += OnDownloadFailed;
        }
    }

    /// <summary>Shows the app's icon and name from the prefetched icons; an app outside the store keeps its icon hidden.</summary>
    protected void SetupAppIcon(TolvoNetworkCreativesConfiguration.AppMetadata app, bool evenWithoutTexture)
    {
        ArgumentNullException.ThrowIfNull(app);
        var iconUri = app.IconURIInfo is { } info ? app.SetWeightSelectedURI(info) ?? "" : "";
        var address = iconUri.Length == 0 ? "" : UriExtensions.BuildAssetUri(iconUri);
        var texture = address.Length == 0 ? null : Media?.GetTextureForUri(address);
        if (m_UIIcon is null || (texture is null && !evenWithoutTexture))
        {
            return;
        }

        m_UIIcon.SetupIcon(texture, app.StoreKey ?? "", app.AppNameLine1, app.AppNameLine2, app.Name, iconUri, 1);
        if (app.Url.Length > 0)
        {
            m_UIIcon.DisableUI();
        }
    }

    /// <summary>The big creative takes taps exactly when there is a store button, and always for an app outside the store.</summary>
    protected void SetTappable(Selectable? creativeButton, bool hasOutsideAddress)
    {
        if (m_DownloadButton is null)
        {
            return;
        }

        SetDownloadButtonStatus(m_DownloadButton);
        m_UIIcon?.ToggleTouch(hasOutsideAddress);
        creativeButton?.Interactable = hasOutsideAddress || m_DownloadButton.IsActiveSelf;
    }

    /// <summary>Records the creative tapped, then reports the store tap.</summary>
    protected void ReportTap(UIIcon.IconMetadata? icon, string? assetName, TappableHubAsset.eType type)
    {
        if (m_CachedAd?.App is { } app)
        {
            UserActivity.CreativesTapped(app.Name, assetName ?? "");
            UserActivity.AddToHubTelemery(UserActivity.StoreActionType, type.ToString());
            AgeGates.AgeGateTelemetry.AddProperty(AgeGates.AgeGateTelemetry.CreativeName, assetName ?? "");
            UserActivity.AddToHubTelemery(UserActivity.AppName, app.Name);
        }

        base.OnButtonClicked(icon);
    }

    /// <summary>Listens to the current screen.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView is { } view)
        {
            view.RegisterObserver(this);
        }
    }

    /// <summary>Stops listening to the screen and the downloader.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView is { } view)
        {
            view.UnregisterObserver(this);
        }

        if (Media is { } media)
        {
            Listen(media, false);
        }
    }
}
