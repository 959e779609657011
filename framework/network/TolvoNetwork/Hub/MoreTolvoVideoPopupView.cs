using Tolvo.Core;
using Tolvo.Downloads.Caching;
using Tolvo.Flow;
using Tolvo.UI;
using Tolvo.Videos.Assets;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>
/// The popup that shows one app with its looping film, its icon and name, and a store button. The film pauses while
/// the store page or the gate stands over it, and when the screen loses the focus.
/// </summary>
public class MoreTolvoVideoPopupView : MoreTolvoPopupView
{
    private const string LogTag = "MoreTolvoVideoPopupView";

    private IAppDistributor? _distributor;

    /// <summary>The player of the film.</summary>
    [Saved] public TolvoNetworkVideoPlayer? m_VideoPlayer { get; set; }

    /// <summary>The button over the film, tappable when there is a store button or an outside page.</summary>
    [Saved] public TUIButton? m_VideoTapableButton { get; set; }

    /// <summary>The film takes the screen, so the game's cameras go off.</summary>
    public override bool ShouldTurnOffInGameCameras() => true;

    /// <summary>Shows the promoted app's icon and name and plays its film, moving the campaign on and listening to the gate.</summary>
    public override void CreateLayout(TolvoNetworkHubAdService.CachedAd cachedAd)
    {
        m_UIIcon?.ButtonTapped -= OnButtonClicked;
        m_UIIcon?.ButtonTapped += OnButtonClicked;
        TolvoNetworkHubAdService.OnAgeGateSuccess -= OnAgeGateSuccess;
        TolvoNetworkHubAdService.OnAgeGateSuccess += OnAgeGateSuccess;
        TolvoNetworkHubAdService.OnAgeGateClosed -= OnAgeGateClosed;
        TolvoNetworkHubAdService.OnAgeGateClosed += OnAgeGateClosed;
        if (cachedAd?.App is not { } app || cachedAd.CurrentServingRequest is not { } campaign)
        {
            return;
        }

        campaign.SaveAppCyclePosition();
        SetTappable(m_VideoTapableButton, app.Url.Length > 0);
        SetupAppIcon(app, evenWithoutTexture: false);
        UserActivity.CreativesDisplayed(app.Name, app.VideoURI ?? "", true);
        m_VideoPlayer?.ShowVideoAd(cachedAd);
    }

    /// <summary>Records the film as tapped and reports the tap.</summary>
    public override void OnButtonClicked(UIIcon.IconMetadata? icon)
    {
        if (m_CachedAd is not null)
        {
            ReportTap(icon, m_CachedAd.App?.VideoURI, TappableHubAsset.eType.Vid);
        }
    }

    /// <summary>Pauses the film while a store page is open and resumes it after.</summary>
    public void OnStoreViewOpened(bool isOpening)
    {
        if (isOpening)
        {
            m_VideoPlayer?.Pause();
        }
        else if (m_VideoPlayer?.IsPaused == true)
        {
            m_VideoPlayer.Resume();
        }
    }

    /// <summary>Pauses the film as the passed gate opens the store page.</summary>
    public void OnAgeGateSuccess() => m_VideoPlayer?.Pause();

    /// <summary>Resumes the film when the gate closes without being passed.</summary>
    public void OnAgeGateClosed() => m_VideoPlayer?.Resume();

    /// <summary>Pauses the film when the screen loses the focus.</summary>
    public override void OnNotify(ISubject subject, object? args)
    {
        // A screen tells its observers its parameters, not its state, so the state is read from the screen itself.
        if (subject is View { State: ViewStateId.FocusLost })
        {
            m_VideoPlayer?.Pause();
        }
    }

    /// <summary>The app's film alternatives.</summary>
    protected override ConfigURIs? CreativeInfo(TolvoNetworkCreativesConfiguration.AppMetadata app) => app.VideoURIInfo;

    /// <summary>The film is in the cache: it plays from there when the hub shows.</summary>
    protected override void OnDownloadCompleted(CachedDownloadRequest request)
    {
        if (request is null)
        {
            OnDownloadFailed(null);
            Detolvo.LogError(LogTag, "Video request is null");
            return;
        }

        if (!IsOwnDownload(request))
        {
            return;
        }

        if (m_CachedAd is not { App: { } app } cachedAd)
        {
            OnDownloadFailed(null);
            Detolvo.LogError(LogTag, "Cached Ad is null");
            return;
        }

        if (request.Error is not null || request.LocalUri is not { } local)
        {
            OnDownloadFailed(null);
            Detolvo.LogError(LogTag, "Ad or video didn't download correctly: " + app.VideoURI);
            return;
        }

        // The film plays from the file the cache keeps: the player reads files only.
        var resource = DataAsset.Create<VideoResource>();
        (resource.Source, resource.Url, resource.IsLooping) = (Engine.VideoSource.Url, local.LocalPath, true);
        cachedAd.Video = new TolvoNetworkHubAdService.sVideo(UriExtensions.BuildAssetUri(app.VideoURI ?? ""), resource, true);
        if (!request.LoadedFromCache)
        {
            LastDownloadRequest = request;
        }

        CacheSuccess();
    }

    /// <summary>Pauses the film whenever a store page opens over it.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _distributor = TolvoNetworkService.Distributor;
        _distributor?.StoreViewOpened += OnStoreViewOpened;
    }

    /// <summary>Stops listening to the store and the gate.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        _distributor?.StoreViewOpened -= OnStoreViewOpened;
        TolvoNetworkHubAdService.OnAgeGateSuccess -= OnAgeGateSuccess;
        TolvoNetworkHubAdService.OnAgeGateClosed -= OnAgeGateClosed;
    }
}
