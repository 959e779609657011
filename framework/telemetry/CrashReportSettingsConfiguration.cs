using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.Telemetry;

/// <summary>Whether crash reporting is on, and how the kit is set up. A member of the wrong kind takes its default.</summary>
public sealed class CrashReportSettingsConfiguration : FilterableConfiguration
{
    /// <summary>Keys this configuration as "CrashReportSettings".</summary>
    public override string Key => Keys.CrashReportSettings;

    /// <summary>Whether crash reporting is on; off until a configuration says so.</summary>
    public bool Enabled { get; private set; } = Defaults.Enabled;

    /// <summary>The submission endpoint.</summary>
    public string ServerAddress { get; private set; } = Defaults.ServerAddress;

    /// <summary>The most reports sent in a minute.</summary>
    public int ReportsPerMinute { get; private set; } = Defaults.ReportsPerMinute;

    /// <summary>Whether an app that stops answering is reported.</summary>
    public bool SendAnrExceptions { get; private set; } = Defaults.SendAnrExceptions;

    /// <summary>Whether running out of memory is reported.</summary>
    public bool SendOutOfMemoryExceptions { get; private set; } = Defaults.SendOutOfMemoryExceptions;

    /// <summary>Whether the client keeps breadcrumbs.</summary>
    public bool EnableBreadcrumbs { get; private set; } = Defaults.EnableBreadcrumbs;

    /// <summary>The kinds of breadcrumbs kept: 1 manual, 2 log, 4 navigation, 8 web request, 16 system, 32 user, 64 configuration.</summary>
    public int BreadcrumbLogType { get; private set; } = Defaults.BreadcrumbLogType;

    /// <summary>The log levels kept: 1 debug, 2 warning, 4 info, 8 fatal, 16 error.</summary>
    public int BreadcrumbLogLevel { get; private set; } = Defaults.BreadcrumbLogLevel;

    /// <summary>Reads every member, each taking its default when missing or of the wrong kind.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        Enabled = json.ReadBool(Keys.Enabled, Defaults.Enabled);
        ServerAddress = json.ReadText(Keys.ServerAddress, Defaults.ServerAddress);
        ReportsPerMinute = json.ReadInt(Keys.ReportsPerMinute, Defaults.ReportsPerMinute);
        SendAnrExceptions = json.ReadBool(Keys.SendAnrExceptions, Defaults.SendAnrExceptions);
        SendOutOfMemoryExceptions = json.ReadBool(Keys.SendOutOfMemoryExceptions, Defaults.SendOutOfMemoryExceptions);
        EnableBreadcrumbs = json.ReadBool(Keys.EnableBreadcrumbs, Defaults.EnableBreadcrumbs);
        BreadcrumbLogType = json.ReadInt(Keys.BreadcrumbLogType, Defaults.BreadcrumbLogType);
        BreadcrumbLogLevel = json.ReadInt(Keys.BreadcrumbLogLevel, Defaults.BreadcrumbLogLevel);
    }

    /// <summary>The names of the configuration and of its members in the document.</summary>
    public static class Keys
    {
        /// <summary>The configuration's own key.</summary>
        public const string CrashReportSettings = nameof(CrashReportSettings);
        /// <summary>The key of <see cref="CrashReportSettingsConfiguration.Enabled"/>.</summary>
        public const string Enabled = nameof(Enabled);
        /// <summary>The key of <see cref="CrashReportSettingsConfiguration.ServerAddress"/>.</summary>
        public const string ServerAddress = nameof(ServerAddress);
        /// <summary>The key of <see cref="CrashReportSettingsConfiguration.ReportsPerMinute"/>.</summary>
        public const string ReportsPerMinute = nameof(ReportsPerMinute);
        /// <summary>The key of <see cref="CrashReportSettingsConfiguration.SendAnrExceptions"/>.</summary>
        public const string SendAnrExceptions = nameof(SendAnrExceptions);
        /// <summary>The key of <see cref="CrashReportSettingsConfiguration.SendOutOfMemoryExceptions"/>.</summary>
        public const string SendOutOfMemoryExceptions = nameof(SendOutOfMemoryExceptions);
        /// <summary>The key of <see cref="CrashReportSettingsConfiguration.EnableBreadcrumbs"/>.</summary>
        public const string EnableBreadcrumbs = nameof(EnableBreadcrumbs);
        /// <summary>The key of <see cref="CrashReportSettingsConfiguration.BreadcrumbLogType"/>.</summary>
        public const string BreadcrumbLogType = nameof(BreadcrumbLogType);
        /// <summary>The key of <see cref="CrashReportSettingsConfiguration.BreadcrumbLogLevel"/>.</summary>
        public const string BreadcrumbLogLevel = nameof(BreadcrumbLogLevel);
    }

    /// <summary>What each member holds until a configuration sets it.</summary>
    public static class Defaults
    {
        /// <summary>Reporting is off.</summary>
        public const bool Enabled = false;
        /// <summary>Fifty reports a minute.</summary>
        public const int ReportsPerMinute = 50;
        /// <summary>An app that stops answering is reported.</summary>
        public const bool SendAnrExceptions = true;
        /// <summary>Running out of memory is reported.</summary>
        public const bool SendOutOfMemoryExceptions = true;
        /// <summary>Breadcrumbs are kept.</summary>
        public const bool EnableBreadcrumbs = true;

        /// <summary>Every kind but log.</summary>
        public const int BreadcrumbLogType = 125;

        /// <summary>Every log level.</summary>
        public const int BreadcrumbLogLevel = 31;

        /// <summary>The submission endpoint holds the project's token, so it comes with the app's settings and is never logged.</summary>
        public static string ServerAddress => AppSettings.GetString("CrashReports.ServerAddress");
    }
}
