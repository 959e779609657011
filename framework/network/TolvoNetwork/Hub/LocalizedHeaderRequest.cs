using System.Globalization;
using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>Fetches the hub's header banner in the player's language, again whenever the language changes.</summary>
public sealed class LocalizedHeaderRequest
{
    private const string BannerPath = "Localization/MoreTolvoBanner/MoreTolvoBanner_{0}.png";

    /// <summary>Where the banner of the current language comes from; empty until first asked for, and without an asset host.</summary>
    public static string HeaderRemoteURL { get; private set; } = "";

    /// <summary>Starts following the language and fetches the current banner.</summary>
    public void Init()
    {
        if (CoreServices.Get<ILocalizationService>() is { } localization)
        {
            localization.LocaleUpdated -= OnLocaleChanged;
            localization.LocaleUpdated += OnLocaleChanged;
        }

        CacheHeader();
    }

    /// <summary>Fetches the banner of the current language, once the hub's layout is known and when there is an asset host.</summary>
    public void CacheHeader()
    {
        if (TolvoNetworkHubMoreTolvoAdService.LayoutConfiguration is null)
        {
            return;
        }

        var tag = CoreServices.Get<ILocalizationService>()?.Locale?.Language.GetTag()?.ToUpperInvariant() ?? "EN";
        var address = TolvoNetworkCreativesConfiguration.HubUIAssetPath + string.Format(CultureInfo.InvariantCulture, BannerPath, tag);

        // Without an asset host there is no banner to fetch or to look for in the cache, and the ribbon shows on its own.
        HeaderRemoteURL = Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? address : "";
        if (HeaderRemoteURL.Length > 0)
        {
            CoreServices.Get<ICrossPromotionService>()?.MediaProvider?.Download(HeaderRemoteURL, null);
        }
    }

    private void OnLocaleChanged(Locale locale) => CacheHeader();
}
