using System.Globalization;
using Tolvo.Saving;
using Tolvo.Telemetry;
using static Tolvo.Advertising.Debugging.AdvertisementConsole;

namespace Tolvo.Advertising;

/// <summary>Turns a placement happening into a telemetry event, and keeps the counts of placements watched per kind.</summary>
public static class AdvertisementTelemetry
{
    /// <summary>The telemetry name of a prompt for a placement; its service is the one that served last.</summary>
    public const string AD_PROMPT = "ADPROMPT";

    private static readonly Dictionary<AdConfig.AdType, string> WatchedCountKeys = new()
    {
        [AdConfig.AdType.Interstitial] = "INTERSTITIAL_WATCHED_COUNT",
        [AdConfig.AdType.Video] = "VIDEO_WATCHED_COUNT",
        [AdConfig.AdType.Reward] = "REWARD_WATCHED_COUNT",
        [AdConfig.AdType.HubButton] = "HUB_BUTTON_WATCHED_COUNT",
    };

    private static readonly Dictionary<AdConfig.AdType, int> s_watchedCounts = new()
    {
        [AdConfig.AdType.Interstitial] = 0,
        [AdConfig.AdType.Video] = 0,
        [AdConfig.AdType.Reward] = 0,
        [AdConfig.AdType.HubButton] = 0,
    };

    /// <summary>How many placements of a kind were watched, across launches; 0 for a kind that is not counted.</summary>
    public static int WatchedCount(AdConfig.AdType type) => s_watchedCounts.GetValueOrDefault(type);

    /// <summary>Restores the watched counts from the save store.</summary>
    public static void LoadAdWatchedCount()
    {
        foreach (var (type, key) in WatchedCountKeys)
        {
            s_watchedCounts[type] = SaveManager.Instance.Load(key, s_watchedCounts[type]);
        }
    }

    /// <summary>Counts one more placement watched of a kind that is counted, and pushes the user properties again.</summary>
    public static void SaveAdCount(AdConfig.AdType type)
    {
        if (WatchedCountKeys.TryGetValue(type, out var key))
        {
            var count = ++s_watchedCounts[type];
            SaveManager.Instance.Save(key, count, true);
            TolvoTelemetry.SetUserProperty(key, count.ToString(CultureInfo.InvariantCulture));
        }

        TolvoTelemetry.UpdateUserProperties();
    }

    /// <summary>
    /// The event: either named by the event alone with its details as parameters, or with the kind, location and
    /// service written into its dotted name.
    /// </summary>
    public static TelemetryEvent GetTelemetryEvent(AdTelemetryData data)
    {
        var type = data.AdEntry.Type?.ToUpperInvariant() ?? "";
        var location = data.AdEntry.Location?.ToUpperInvariant() ?? "";
        var service = data.ServiceName;
        if (data.EventName == AD_PROMPT && AdvertisementHelper.LastSuccessfulAdService is { } last)
        {
            service = last.ServiceName ?? service;
        }

        return data.IncludeMediationData ? WithParameters(data, type, service) : Dotted(data, type, location, service);
    }

    /// <summary>Sends the event to telemetry, outside the whitelist; null sends nothing.</summary>
    public static void LogEvent(TelemetryEvent? telemetryEvent)
    {
        if (telemetryEvent is null)
        {
            return;
        }

        LogMessage(eLevel.INFO, "Ad Telemetry event: " + telemetryEvent.EventName);
        TolvoTelemetry.LogEvent(telemetryEvent, false);
    }

    private static TelemetryEvent WithParameters(AdTelemetryData data, string type, string service)
    {
        string? mediationService = null;
        if (AdvertisementHelper.SecondaryAdService.Length > 0)
        {
            (mediationService, service) = (service, AdvertisementHelper.SecondaryAdService);
            AdvertisementHelper.SecondaryAdService = "";
        }

        var telemetryEvent = WithViewParameters(new TelemetryEvent(data.EventName));
        if (mediationService is not null)
        {
            telemetryEvent.AddParameter("mediationService", mediationService);
        }

        telemetryEvent.AddParameter("ad_type", type);
        telemetryEvent.AddParameter("provider", service);
        telemetryEvent.AddParameter("location_name", data.AdEntry.Location ?? "");
        if (data.AdDuration.Length > 0)
        {
            telemetryEvent.AddParameter("duration", data.AdDuration);
        }

        return telemetryEvent;
    }

    private static TelemetryEvent Dotted(AdTelemetryData data, string type, string location, string service)
    {
        var name = data.EventName + "." + type + "." + location + "." + service;
        if (AdvertisementHelper.SecondaryAdService.Length > 0)
        {
            name += "." + AdvertisementHelper.SecondaryAdService;
        }

        LogMessage(eLevel.INFO, "Ad Telemetry event: " + name);
        return WithViewParameters(new TelemetryEvent(name));
    }

    private static TelemetryEvent WithViewParameters(TelemetryEvent telemetryEvent)
    {
        telemetryEvent.AddParameter("view", AdvertisementHelper.CurrentViewName() ?? "");
        telemetryEvent.AddParameter("custom", "True");
        return telemetryEvent;
    }
}
