using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.Telemetry;

/// <summary>The telemetry module's switches, which services are active and which packages report their versions.</summary>
public class TolvoTelemetryWrapperConfiguration : FilterableConfiguration
{
    /// <summary>A configuration that holds the default packages.</summary>
    public TolvoTelemetryWrapperConfiguration() => PackagesUserProperties = [.. Defaults.PackagesUserProperties];

    /// <summary>Keys this configuration as "Telemetry".</summary>
    public override string Key => "Telemetry";

    /// <summary>Whether the developer console draws.</summary>
    public bool IsConsoleEnabled { get; set; } = Defaults.IsConsoleEnabled;

    /// <summary>Recording of event names, a diagnostic mode: every load switches it off again.</summary>
    public bool IsEventNameCollectionEnabled { get; set; } = Defaults.IsEventNameCollectionEnabled;

    /// <summary>Whether the services write debugging output.</summary>
    public bool IsServiceDebuggingEnabled { get; set; } = Defaults.IsServiceDebuggingEnabled;

    /// <summary>Whether the services log what they do.</summary>
    public bool IsServiceLoggingEnabled { get; set; } = Defaults.IsServiceLoggingEnabled;

    /// <summary>The localization key of the app's name, for the console's mail.</summary>
    public string AppNameLocalizationKey { get; set; } = Defaults.AppNameLocalizationKey;

    /// <summary>The address that the console's mail of event names goes to.</summary>
    public string EmailRecipient { get; set; } = Defaults.EmailRecipient;

    /// <summary>In seconds.</summary>
    public int TimerCutoff { get; set; } = Defaults.TimerCutoff;

    /// <summary>The names of the services that receive events, as loaded; an empty list when the document had none.</summary>
    public List<string> ListOfServices { get; private set; } = [];

    /// <summary>The package identifiers whose versions become user properties.</summary>
    public List<string> PackagesUserProperties { get; private set; }

    /// <summary>Reads the switches and, for a document with members, the active services and the packages; then ends name recording.</summary>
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

    /// <summary>The names of the members in the document.</summary>
    public static class Keys
    {
        /// <summary>The key of <see cref="TolvoTelemetryWrapperConfiguration.IsConsoleEnabled"/>.</summary>
        public const string ShowConsoleWindow = "ShowConsoleWindow";
        /// <summary>The key of the event-name recording switch, which a load never reads.</summary>
        public const string EnableEventNameCollection = "EnableEventNameCollection";
        /// <summary>The key of <see cref="TolvoTelemetryWrapperConfiguration.IsServiceDebuggingEnabled"/>.</summary>
        public const string EnableServiceDebug = "EnableServiceDebug";
        /// <summary>The key of <see cref="TolvoTelemetryWrapperConfiguration.IsServiceLoggingEnabled"/>.</summary>
        public const string EnableServiceLogging = "EnableServiceLogging";
        /// <summary>The key of <see cref="TolvoTelemetryWrapperConfiguration.AppNameLocalizationKey"/>.</summary>
        public const string AppTitleLocalizationKey = "AppTitleLocalizationKey";
        /// <summary>The key of <see cref="TolvoTelemetryWrapperConfiguration.EmailRecipient"/>.</summary>
        public const string EmailRecipient = "EmailRecipient";
        /// <summary>The key of <see cref="TolvoTelemetryWrapperConfiguration.TimerCutoff"/>.</summary>
        public const string TimerCutoff = "TimerCutoff";
        /// <summary>The key of the list of active services; absent means every service.</summary>
        public const string ListOfServices = "ListOfServices";
        /// <summary>The key of the packages added to the defaults for version properties.</summary>
        public const string ModulesUserProperties = "ModulesUserProperties";
    }

    /// <summary>What each member holds until a document sets it.</summary>
    public static class Defaults
    {
        /// <summary>The console is off.</summary>
        public const bool IsConsoleEnabled = false;
        /// <summary>Event names are not recorded.</summary>
        public const bool IsEventNameCollectionEnabled = false;
        /// <summary>The services write no debugging output.</summary>
        public const bool IsServiceDebuggingEnabled = false;
        /// <summary>The services do not log.</summary>
        public const bool IsServiceLoggingEnabled = false;
        /// <summary>The app's name is under "APP_TITLE".</summary>
        public const string AppNameLocalizationKey = "APP_TITLE";

        /// <summary>Sixty days.</summary>
        public const int TimerCutoff = 5184000;

        /// <summary>The packages whose versions always become user properties.</summary>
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
