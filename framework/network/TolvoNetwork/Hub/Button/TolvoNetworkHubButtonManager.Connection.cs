using Tolvo.Configurations;
using Tolvo.Downloads.Caching;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>The connection and the creatives cache: the button leaves when the network goes and returns with it.</summary>
public partial class TolvoNetworkHubButtonManager
{
    /// <summary>Lost, the button goes and its request stays; back, the request runs again, under the manager.</summary>
    public virtual void InternetStatusChange(bool isReachable)
    {
        if (!Initialized)
        {
            return;
        }

        if (!isReachable)
        {
            RemoveTolvoNetworkHubButton(false);
        }
        else if (_locationCache.Length > 0)
        {
            ShowHubButton(_locationCache, null);
        }
    }

    /// <summary>Each answer of the configuration service downloads the button's pictures again, and runs the request once more.</summary>
    internal void InitiateDownload(DynamicConfiguration configuration)
    {
        if (Media is not { } media || configuration is not TolvoNetworkHubButtonConfiguration { TextureUris: { } uris })
        {
            return;
        }

        foreach (var uri in uris.Where(uri => uri.Length > 0))
        {
            media.Download(uri, null, new ContentProvider.CleanupCacheRequestInfo(TolvoNetworkService.Uri));
        }

        OnDownloadsComplete();
    }

    /// <summary>Runs the request once more when the first of the hub's pictures has arrived, once a run.</summary>
    internal void OnDownloadsComplete()
    {
        if (_canShowHubButton)
        {
            ShowHubButton(_locationCache, _parentObject);
        }

        TolvoNetworkHubAdService.OnIntialized -= OnDownloadsComplete;
    }
}
