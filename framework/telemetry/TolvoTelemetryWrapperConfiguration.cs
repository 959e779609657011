using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.Telemetry;

/// <summary>The telemetry module's switches, which services are active and which packages report their versions.</summary>
public class TolvoTelemetryWrapperConfiguration : FilterableConfiguration
{
    public TolvoTelemetryWrapperConfiguration() => PackagesUserProperties = [.. Defaults.PackagesUserProperties];

    public override string Key => "Telemetry";

    public bool IsConsoleEnabled { get; set; } = Defaults.IsConsoleEnabled;

    /// <summary>Recording of event names, a diagnostic mode: every load switches it off again.</summary>
    public bool IsEventNameCollectionEnabled { get; set; } = Defaults.IsEventNameCollectionEnabled;

    public bool IsServiceDebuggingEnabled { get; set; } = Defaults.IsServiceDebuggingEnabled;

    public bool IsServiceLoggingEnabled { get; set; } = Defaults.IsServiceLoggingEnabled;

    public string AppNameLocalizationKey { get; set; } = Defaults.AppNameLocalizationKey;

    public string EmailRecipient { get; set; } = Defaults.EmailRecipient;

    /// <summary>In seconds.</summary>
    public int TimerCutoff { get; set; } = Defaults.TimerCutoff;

    public List<string> ListOfServices { get; private set; } = [];

    /// <summary>The package identifiers whose versions become user properties.</summary>
    public List<string> PackagesUserProperties { get; private set; }

    protected override void LoadFromJsonFile(JsonFile json)
    {
        IsConsoleEnabled = json.ReadBool(Keys.ShowConsoleWindow, Defaults.IsConsoleEnabled);
        IsServiceDebuggingEnabled = json.ReadBool(Keys.EnableServiceDebug, Defaults.IsServiceDebuggingEnabled);
        IsServiceLoggingEnabled = json.ReadBool(Keys.EnableServiceLogging, Defaults.IsServiceLoggingEnabled);
        AppNameLocalizationKey = json.ReadText(Keys.AppTitleLocalizationKey, Defaults.AppNameLocalizationKey);
        EmailRecipient = json.ReadText(Keys.EmailRecipient, Defaults.EmailRecipient);
        TimerCutoff = json.ReadInt(Keys.TimerCutoff, Defaults.TimerCutoff);
        if (json.Values.Count > 0)
        {
            // An absent list means every service; an empty one, none.
            var services = json.ReadTexts(Keys.ListOfServices);
            ListOfServices = services ?? [];
            TelemetryServiceManager.UpdateActiveServices(ListOfServices, useAllServices: !json.ContainsKey(Keys.ListOfServices));
            if (json.ReadTexts(Keys.ModulesUserProperties) is { } packages)
            {
                PackagesUserProperties = [.. Defaults.PackagesUserProperties, .. packages];
            }
        }

        IsEventNameCollectionEnabled = false;
    }

    public static class Keys
    {
        public const string ShowConsoleWindow = "ShowConsoleWindow";
        public const string EnableEventNameCollection = "EnableEventNameCollection";
        public const string EnableServiceDebug = "EnableServiceDebug";
        public const string EnableServiceLogging = "EnableServiceLogging";
        public const string AppTitleLocalizationKey = "AppTitleLocalizationKey";
        public const string EmailRecipient = "EmailRecipient";
        public const string TimerCutoff = "TimerCutoff";
        public const string ListOfServices = "ListOfServices";
        public const string ModulesUserProperties = "ModulesUserProperties";
    }

    public static class Defaults
    {
        public const bool IsConsoleEnabled = false;
        public const bool IsEventNameCollectionEnabled = false;
        public const bool IsServiceDebuggingEnabled = false;
        public const bool IsServiceLoggingEnabled = false;
        public const string AppNameLocalizationKey = "APP_TITLE";

        /// <summary>Sixty days.</summary>
        public const int TimerCutoff = 5184000;

        public static readonly IReadOnlyList<string> PackagesUserProperties =
        [
            "com.tolvo.age-gates", AnalyticsServiceConfiguration.AdapterPackage, AnalyticsServiceConfiguration.KitPackage,
            "com.tolvo.settings", "com.tolvo.analytics", "com.tolvo.ab-testing", "com.tolvo.tolvonetwork",
            "com.tolvo.configurations", "com.tolvo.ratings",
        ];

        /// <summary>The telemetry console's recipient comes with the app's settings.</summary>
        public static string EmailRecipient => AppSettings.GetString("Telemetry.EmailRecipient");
    }
}
