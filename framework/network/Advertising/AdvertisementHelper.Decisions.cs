using System.Collections;
using Tolvo.AgeGates;
using Tolvo.AgeGates.Configurations;
using Tolvo.Configurations;
using static Tolvo.Advertising.Configurations.AdvertisementAdConfig;
using static Tolvo.Advertising.Debugging.AdvertisementConsole;

namespace Tolvo.Advertising;

// What the screens and the settings ask: may a placement show, is a warning due, may a grown-up switch promotions off.
public static partial class AdvertisementHelper
{
    private const string BirthYearKey = UserInfo.SaveManagerKeys.BirthYear;
    private const string UnderageKey = "UNDERAGE";
    private const string UnknownCountryCode = "XX";

    private static readonly Dictionary<string, int> s_locationAttemptCount = [];
    private static AgeGateConfiguration? s_ageGateConfiguration;

    /// <summary>Whether some listed service would show at the location now.</summary>
    public static bool CanShowAdvertisement(string location, bool ignoreTimer) =>
        CanShowAdvertisement(location, ignoreTimer, s_locationAttemptCount.GetValueOrDefault(location));

    /// <summary>Whether some listed service would show at the location, judging its frequency by the given attempt.</summary>
    private static bool CanShowAdvertisement(string location, bool ignoreTimer, int attempts)
    {
        if (!AreAdvertisementsEnabled || Configuration.ListOfDisabledLocations.Contains(location) || Configuration.AdServices.Count == 0
            || CurrentProcessingAdService is not null)
        {
            return false;
        }

        foreach (var service in s_advertisements.Values.Where(service => Configuration.AdServices.Contains(service.ServiceName)))
        {
            LogMessage(eLevel.INFO, string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "CanShowAdvertisement AdService: {0} location: {1}", service.ServiceName, location));
            if (service.Advertisement?.CanShowInterstitial(location, s_locationPrefix, attempts, ignoreTimer) == AdWrapper.eShowInterstitialResult.SUCCESS)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the settings may offer the grown-up the switch for promotions.</summary>
    public static bool CanToggleAdvertisement() =>
        HasAdServicesInRegistry() && !IsUsing3rdPartySDK() && (GetChallengeType() != AgeGateChallengeType.Age || !IsUnderage())
        && Configuration.CanToggleAdvertisement;

    /// <summary>Whether a warning is due before this placement; asking counts one attempt at the location being shown.</summary>
    public static bool ShouldShowAdvertisementWarning()
    {
        var attempts = IncreaseAttempt();
        if (!Configuration.AdvertisementWarningEnabled)
        {
            return false;
        }

        if (Configuration.AdvertisementWarningShowOnce)
        {
            return attempts == 1;
        }

        var frequency = Configuration.AdvertisementWarningFrequency;
        return frequency > 0 && attempts % frequency == 0;
    }

    /// <summary>What the warning screen before a placement does, as the document says.</summary>
    public static eWarningViewAction GetWarningViewAction() => Configuration.WarningViewAction;

    /// <summary>Whether the warning is a message box alone.</summary>
    public static bool ShouldShowMessageBox() => GetWarningViewAction() == eWarningViewAction.MESSAGE_BOX;

    /// <summary>Whether the warning is a message box followed by a grown-up's gate.</summary>
    public static bool ShouldShowAgeGateAfterMessageBox() => GetWarningViewAction() == eWarningViewAction.MESSAGE_BOX_AGE_GATE;

    /// <summary>Whether the warning is a grown-up's gate followed by a message box.</summary>
    public static bool ShouldShowMessageBoxAfterAgeGate() => GetWarningViewAction() == eWarningViewAction.AGE_GATE_MESSAGE_BOX;

    /// <summary>The kind of grown-up's gate the document asks for before placements.</summary>
    public static AgeGateChallengeType GetChallengeType() => Configuration.ChallengeType;

    /// <summary>The flow action that opens the grown-up's gate: the mixed-audience gate's own action when the document asks for it.</summary>
    public static string GetFlowAction() =>
        GetChallengeType() == AgeGateChallengeType.CustomMixedAudienceGate ? "GO_TO_MIXED_AUDIENCE_AGE_GATE" : AgeGateBuilder.DefaultFlowAction;

    /// <summary>The gates' own setting for the close button that covers the screen.</summary>
    public static bool FullScreenCloseButtonEnabled()
    {
        if (s_ageGateConfiguration is null)
        {
            s_ageGateConfiguration = DataAsset.Create<AgeGateConfiguration>();
            s_ageGateConfiguration.Load();
        }

        return s_ageGateConfiguration.FullScreenCloseButtonEnabled;
    }

    /// <summary>Whether the app leaves the placement's screen when its grown-up's gate is failed.</summary>
    public static bool ShouldExitOnAgeGateFailure() => Configuration.ExitOnAdvertisementAgeGateFail;

    /// <summary>Whether placements are switched off when their grown-up's gate is failed.</summary>
    public static bool ShouldRemoveAdvertisementOnAgeGateFail() => Configuration.RemoveAdvertisementOnAgeGateFail;

    /// <summary>The age, in years, from which the user counts as a grown-up.</summary>
    public static int AdulthoodAge() => Configuration.AdulthoodAge;

    /// <summary>The document's save key of a setting that overrides the banner for removing placements; empty when there is none.</summary>
    public static string RemoveAdsBannerOverrideKey() => Configuration.RemoveAdsBannerOverrideKey;

    /// <summary>Seconds the intro placement may take before the game goes on without it.</summary>
    public static int IntroAdvertisementTimeOutTime() => Configuration.IntroAdvertisementTimeOutTime;

    /// <summary>By calendar years; without a saved birth year the user counts as a child.</summary>
    public static bool IsUnderage()
    {
        var year = Time.LocalNow.Year;
        return year - Saves.Load(BirthYearKey, year) < AdulthoodAge();
    }

    /// <summary>Saves whether the user is a child under the document's adulthood age, for the services to read.</summary>
    public static void UpdateUnderageStatus() => Saves.Save(UnderageKey, IsUnderage());

    /// <summary>Whether the mixed-audience gate applies in the user's country: a list of countries where it does decides alone.</summary>
    public static bool IsAdvertisementMixedAudienceGateEnabledByCountry()
    {
        var enabled = CountriesFilteredByAction("EnabledMixedAudienceAgeGate");
        var disabled = CountriesFilteredByAction("DisabledMixedAudienceAgeGate");
        var country = DataServerClient.ClientCountryCode;
        if (enabled.Count > 0)
        {
            return enabled.Contains(country);
        }

        return disabled.Count == 0 || !disabled.Contains(country);
    }

    /// <summary>The countries the document lists for an action; empty when it lists none or in another shape.</summary>
    public static List<string> CountriesFilteredByAction(string action) =>
        Configuration.FilterActions[action] is Hashtable { } filter && filter["Countries"] is ArrayList countries
            ? [.. countries.OfType<string>()]
            : [];

    /// <summary>Whether the country code is missing or the unknown code "XX".</summary>
    public static bool IsUnknownCountryCode(string? code) => string.IsNullOrEmpty(code) || code == UnknownCountryCode;

    /// <summary>The reward of the location: the one last loaded there, or else the first configured one.</summary>
    public static int GetRewardCurrencyValue(string location)
    {
        if (s_lastCachedRewardAd.Location == location && s_lastCachedRewardAd.CurrencyValue > 0)
        {
            return s_lastCachedRewardAd.CurrencyValue;
        }

        return ConfiguredEntriesAt(location).Select(entry => entry.CurrencyValue).FirstOrDefault();
    }

    /// <summary>The currency name of the location's reward: the one last loaded there, or else the first configured one; "None" without one.</summary>
    public static string GetRewardCurrencyType(string location)
    {
        if (s_lastCachedRewardAd.Location == location && s_lastCachedRewardAd.CurrencyType is { } type && type != "None")
        {
            return type;
        }

        return ConfiguredEntriesAt(location).Select(entry => entry.CurrencyType).FirstOrDefault() ?? "None";
    }

    private static IEnumerable<AdConfig.AdEntry> ConfiguredEntriesAt(string location) => s_advertisements.Values
        .SelectMany(service => service.Advertisement?.Configuration?.Locations ?? []).Where(entry => entry.Location == location);

    /// <summary>Counts one attempt at the location being shown, kept across launches under the location's name.</summary>
    private static int IncreaseAttempt()
    {
        if (LocationBeingShown.Length == 0)
        {
            return 0;
        }

        var count = SavedAttempts(LocationBeingShown) + 1;
        s_locationAttemptCount[LocationBeingShown] = count;
        Saves.Save(LocationBeingShown, count, true);
        return count;
    }

    /// <summary>The attempts counted at a location so far, kept across launches.</summary>
    private static int SavedAttempts(string location) => Saves.Load(location, s_locationAttemptCount.GetValueOrDefault(location));

    private static void ResetAttemptCount()
    {
        foreach (var location in s_locationAttemptCount.Keys)
        {
            Saves.Remove(location);
        }

        s_locationAttemptCount.Clear();
    }
}
