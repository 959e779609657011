using System.Globalization;
using Tolvo.Configurations;
using Tolvo.UserData;

namespace Tolvo.Telemetry;

/// <summary>Owns the analytics service and its configuration, and starts the kit once a configuration allows it.</summary>
public static class AnalyticsServiceWrapper
{
    private static AnalyticsServiceConfiguration? s_configuration;
    private static AnalyticsTelemetryService? s_service;

    /// <summary>Whether the kit has been started.</summary>
    public static bool Initialized { get; private set; }

    /// <summary>The kit's configuration, loaded (and the service registered) on first use.</summary>
    public static AnalyticsServiceConfiguration Configuration
    {
        get
        {
            Load();
            return s_configuration!;
        }
    }

    /// <summary>Whether the configuration lets the install's ad attribution be sent.</summary>
    public static bool IsSearchAdAttributesEnabled => Configuration.SearchAdAttributesEnabled;

    /// <summary>Registers the service and loads the configuration, once.</summary>
    public static void Load()
    {
        if (s_configuration is not null)
        {
            return;
        }

        s_service = new AnalyticsTelemetryService();
        TelemetryServiceManager.Add(s_service);
        s_configuration = DataAsset.Create<AnalyticsServiceConfiguration>();
        s_configuration.Updated += ConfigUpdated;
        s_configuration.ServerResponseReceived += OnServerResponseReceived;
        s_configuration.Load();
    }

    /// <summary>Sends the event to the kit once it has started; before that, drops it.</summary>
    public static void LogEvent(string eventName, Dictionary<string, string>? eventProperties)
    {
        if (!Initialized)
        {
            return;
        }

        if (eventProperties is not { Count: > 0 })
        {
            AnalyticsKit.LogEvent(eventName);
        }
        else
        {
            AnalyticsKit.LogEvent(eventName, eventProperties.ToObjValue());
        }
    }

    private static void ConfigUpdated(DynamicConfiguration configuration) => InitializeSDK(configuration);

    private static void OnServerResponseReceived(DynamicConfiguration configuration) => InitializeSDK(configuration);

    /// <summary>Starts the kit the first time an enabled configuration arrives; later ones only switch the service.</summary>
    private static void InitializeSDK(DynamicConfiguration configuration)
    {
        if (configuration is not AnalyticsServiceConfiguration { Enabled: true } settings || s_service is not { } service)
        {
            return;
        }

        service.IsEnabled = settings.TelemetryEnabled;
        if (Initialized)
        {
            return;
        }

        Initialized = true;
        var apiKey = DynamicConfiguration.IsDeviceAuthenticated() ? settings.InternalDevApiKey : settings.ApiKey;
        AnalyticsKit.SetTrackingOptions(settings.TrackingOptions);
        AnalyticsKit.EnableCoppaControl();
        AnalyticsKit.SetTrackingSessionEvents(settings.TrackSessionEvents);
        AnalyticsKit.Start(apiKey, settings.UseId ? TolvoUserData.Instance.PrivateId : null);
        AnalyticsKit.SetServerUrl(settings.ServerUrlOverride);
        AnalyticsKit.SetDebugLogging(settings.DebugLogging);
        AnalyticsKit.SetOnceUserProperty("INSTALL_DATE", Time.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        AnalyticsKit.AddToUserProperty("TOTAL_NB_SESSIONS", 1);
        service.UpdateUserProperties();
        service.LogInitEvents();
    }
}
