using Tolvo.Advertising;
using Tolvo.Videos.Assets;

namespace Tolvo.TolvoNetwork.Hub;

public sealed partial class TolvoNetworkHubAdService
{
    /// <summary>How a tap in the hub reaches the app's store page.</summary>
    public enum eStoreLoading
    {
        /// <summary>Loads the page without showing it.</summary>
        PRELOAD_STORE,
        /// <summary>Shows a page already loaded.</summary>
        OPEN_PRELOADED_STORE,
        /// <summary>Loads and shows the page.</summary>
        OPEN_STORE,
    }

    /// <summary>One placement being cached or shown: what it promotes, for which entry and campaign, and in which layout.</summary>
    public sealed class CachedAd
    {
        /// <summary>The promoted app's film, once downloaded.</summary>
        public sVideo? Video { get; set; }

        /// <summary>The promoted app's picture, once downloaded.</summary>
        public sImage? Image { get; set; }

        /// <summary>Declared for a creative of its own; the hub takes its icons from the prefetched cache instead.</summary>
        public sIcon? Icon { get; set; }

        /// <summary>The entry the placement serves.</summary>
        public AdConfig.AdEntry AdEntry { get; set; } = AdConfig.AdEntry.Empty;

        /// <summary>The promoted app, or null when the campaign names none the catalogue knows.</summary>
        public TolvoNetworkCreativesConfiguration.AppMetadata? App { get; set; }

        /// <summary>The icon the child tapped last in this showing, or null.</summary>
        public UIIcon.IconMetadata? TappedIcon { get; set; }

        /// <summary>The campaign that serves the placement's location, or null when none does.</summary>
        public TolvoNetworkHubCampaignConfiguration.LocationEntry? CurrentServingRequest { get; set; }

        /// <summary>Store taps during this showing.</summary>
        public int NbDownloadTapped { get; set; }

        /// <summary>The layout the hub is built in, or null before one was chosen.</summary>
        public TolvoNetworkHubLayoutConfiguration.Layout? Layout { get; set; }
    }

    /// <summary>A downloaded film: where it plays from and the resource that plays it.</summary>
    public sealed record sVideo(string Path, VideoResource? Asset, bool IsReady);

    /// <summary>A downloaded picture.</summary>
    public sealed record sImage(string Path, Texture? Asset, bool IsReady);

    /// <summary>A downloaded icon.</summary>
    public sealed record sIcon(string Path, Texture? Asset, bool IsReady);
}
