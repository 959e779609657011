using Tolvo.Advertising;
using Tolvo.Videos.Assets;

namespace Tolvo.TolvoNetwork.Hub;

public sealed partial class TolvoNetworkHubAdService
{
    public enum eStoreLoading
    {
        PRELOAD_STORE,
        OPEN_PRELOADED_STORE,
        OPEN_STORE,
    }

    /// <summary>One placement being cached or shown: what it promotes, for which entry and campaign, and in which layout.</summary>
    public sealed class CachedAd
    {
        public sVideo? Video { get; set; }

        public sImage? Image { get; set; }

        /// <summary>Declared for a creative of its own; the hub takes its icons from the prefetched cache instead.</summary>
        public sIcon? Icon { get; set; }

        public AdConfig.AdEntry AdEntry { get; set; } = AdConfig.AdEntry.Empty;

        public TolvoNetworkCreativesConfiguration.AppMetadata? App { get; set; }

        public UIIcon.IconMetadata? TappedIcon { get; set; }

        public TolvoNetworkHubCampaignConfiguration.LocationEntry? CurrentServingRequest { get; set; }

        /// <summary>Store taps during this showing.</summary>
        public int NbDownloadTapped { get; set; }

        public TolvoNetworkHubLayoutConfiguration.Layout? Layout { get; set; }
    }

    /// <summary>A downloaded film: where it plays from and the resource that plays it.</summary>
    public sealed record sVideo(string Path, VideoResource? Asset, bool IsReady);

    /// <summary>A downloaded picture.</summary>
    public sealed record sImage(string Path, Texture? Asset, bool IsReady);

    /// <summary>A downloaded icon.</summary>
    public sealed record sIcon(string Path, Texture? Asset, bool IsReady);
}
