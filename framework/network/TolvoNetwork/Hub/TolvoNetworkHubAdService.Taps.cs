using System.Globalization;
using Tolvo.AgeGates;
using Tolvo.Core;
using Tolvo.Platforms;
using Tolvo.TouchInput;

namespace Tolvo.TolvoNetwork.Hub;

public sealed partial class TolvoNetworkHubAdService
{
    private const string StoreLinkLayout = "But";
    private const string PopupLinkLayout = "Int";

    /// <summary>A tap on an app in a hub shown for an interstitial or video placement.</summary>
    public static void OnInterstitialAdTapped(UIIcon.IconMetadata? icon)
    {
        if (m_CachedInterstitialAd is not { } cachedAd)
        {
            return;
        }

        cachedAd.TappedIcon = icon;
        if (icon is not null)
        {
            UserActivity.AddToHubTelemery(UserActivity.AppPosition, icon.AppPosition.ToString(CultureInfo.InvariantCulture));
        }

        OnDownloadButtonFired(cachedAd);
    }

    /// <summary>A tap on an app in a hub opened from the button.</summary>
    public static void OnHubButtonAdTapped(UIIcon.IconMetadata? icon)
    {
        if (m_CachedHubButtonAd is not { } cachedAd)
        {
            return;
        }

        cachedAd.TappedIcon = icon;
        if (icon is not null)
        {
            var position = icon.AppPosition.ToString(CultureInfo.InvariantCulture);
            UserActivity.AddToHubTelemery(UserActivity.AppPosition, position);
            UserActivity.AddHubButtonAppTappedPosition(position);
            AgeGateTelemetry.AddProperty(AgeGateTelemetry.ParentPositionNumber, position);
        }

        OnDownloadButtonFired(cachedAd);
    }

    /// <summary>Leads a store tap past the grown-ups' gate, unless the entry asks for none or this showing passed it already.</summary>
    public static void OnDownloadButtonFired(CachedAd cachedAd)
    {
        ArgumentNullException.ThrowIfNull(cachedAd);
        cachedAd.NbDownloadTapped++;
        UserActivity.TapCTATNHub();
        if (!cachedAd.AdEntry.ShowExitGate || SuppressExitGate)
        {
            RestoreTouches();
            OpenProductStorePage(cachedAd, eStoreLoading.OPEN_STORE);
            return;
        }

        if (m_AgeGate is not null)
        {
            return;
        }

        if (cachedAd.TappedIcon is not { IconTexture: { } texture } icon)
        {
            // The gate's question is the app's picture: without one the tap goes nowhere, and the hub takes touches again.
            RestoreTouches();
            return;
        }

        m_AgeGate = new TolvoNetworkHubAgeGate();
        m_CurrentCachedAd = cachedAd;
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.AppName, icon.AppAcronym);
        m_AgeGate.Show(cachedAd, AgeGateClosed, texture, TolvoNetworkCreativesConfiguration.GetAppMetadata(icon.AppAcronym)?.EndCardText);
        if (!TouchManager.IsInstanceNull)
        {
            TouchManager.Instance.IsHandlingTouches = false;
        }
    }

    /// <summary>The gate has closed: a passed gate opens the store page of the app tapped.</summary>
    public static void AgeGateClosed(AgeGateChallengeResult result)
    {
        RestoreTouches();
        if (result == AgeGateChallengeResult.Success)
        {
            if ((m_CurrentCachedAd ?? m_CachedInterstitialAd ?? m_CachedHubButtonAd) is { } cachedAd)
            {
                OpenProductStorePage(cachedAd, eStoreLoading.OPEN_STORE);
            }

            OnAgeGateSuccess?.Invoke();
        }
        else
        {
            OnAgeGateClosed?.Invoke();
        }

        m_AgeGate = null;
    }

    /// <summary>Opens the tapped app's store page with the campaign that led there, or its web page for an app outside the store.</summary>
    public static void OpenProductStorePage(CachedAd cachedAd, eStoreLoading mode)
    {
        ArgumentNullException.ThrowIfNull(cachedAd);
        var token = CampaignToken(cachedAd);
        var creativeType = UserActivity.GetValueForKey(UserActivity.StoreActionType);
        m_StoreParameters.Clear();
        m_StoreParameters["utm_campaign"] = token;
        m_StoreParameters["utm_medium"] = creativeType;
        m_StoreParameters["utm_source"] = IsIconGrid(cachedAd) ? "Hub" : "HubInterstitial";
        if (mode != eStoreLoading.PRELOAD_STORE)
        {
            UserActivity.PromptStore(token);
        }

        if (TappedApp(cachedAd) is { Url.Length: > 0 } outside)
        {
            OpenExternalURL(outside.Url);
            return;
        }

        var storeKey = cachedAd.TappedIcon?.StoreKey ?? TappedApp(cachedAd)?.StoreKey ?? "";
        var distributor = TolvoNetworkService.Distributor;
        switch (mode)
        {
            case eStoreLoading.OPEN_STORE:
                distributor?.OpenProductPage(storeKey, m_StoreParameters);
                break;
            case eStoreLoading.OPEN_PRELOADED_STORE:
                distributor?.OpenPreloadedProductPage(storeKey, m_StoreParameters);
                break;
            case eStoreLoading.PRELOAD_STORE:
                distributor?.PreloadProductPage(storeKey, m_StoreParameters);
                return;
        }

        m_CurrentCachedAd = null;
    }

    /// <summary>Hands a web address, and nothing else, to the system's opener.</summary>
    public static void OpenExternalURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Detolvo.LogWarning(nameof(TolvoNetworkHubAdService), "Only a web address may leave the hub: " + url);
            return;
        }

        CoreServices.Get<IPlatformService>()?.UriHandler.Open(uri.AbsoluteUri);
    }

    /// <summary>
    /// The network's prefix ("DD" in place of "TN" for an app reached outside the store), the player's tiers, the kind
    /// of creative tapped, the hub's kind and the placement's entry point.
    /// </summary>
    public static string CampaignToken(CachedAd cachedAd)
    {
        ArgumentNullException.ThrowIfNull(cachedAd);
        var prefix = TolvoNetworkService.CampaignTokenPrefix;
        if (TappedApp(cachedAd) is { Url.Length: > 0 })
        {
            prefix = prefix.Replace("TN", "DD", StringComparison.Ordinal);
        }

        return string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}_{4}_{5}", prefix, TolvoNetworkUser.PlayerTierByLocale,
            TolvoNetworkService.User?.PlayerSpendingTier, UserActivity.GetValueForKey(UserActivity.StoreActionType),
            IsIconGrid(cachedAd) ? StoreLinkLayout : PopupLinkLayout, cachedAd.AdEntry.EntryPoint);
    }

    /// <summary>
    /// The app the child chose: in the grid that is the icon tapped, which need not be the campaign's app of the moment.
    /// </summary>
    internal static TolvoNetworkCreativesConfiguration.AppMetadata? TappedApp(CachedAd cachedAd) =>
        cachedAd.TappedIcon is { AppAcronym.Length: > 0 } icon
            ? TolvoNetworkCreativesConfiguration.GetAppMetadata(icon.AppAcronym) ?? cachedAd.App
            : cachedAd.App;

    private static bool IsIconGrid(CachedAd cachedAd) => cachedAd.Layout?.m_Name == TolvoNetworkHubLayoutConfiguration.eLayout.LargeIcons;

    private static void RestoreTouches()
    {
        if (!TouchManager.IsInstanceNull)
        {
            TouchManager.Instance.IsHandlingTouches = true;
        }

        EnabledHubTouches();
    }
}
