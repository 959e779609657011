using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.Telemetry;

/// <summary>Whether crash reporting is on, and how the kit is set up. A member of the wrong kind takes its default.</summary>
public sealed class CrashReportSettingsConfiguration : FilterableConfiguration
{
    public override string Key => Keys.CrashReportSettings;

    public bool Enabled { get; private set; } = Defaults.Enabled;

    public string ServerAddress { get; private set; } = Defaults.ServerAddress;

    public int ReportsPerMinute { get; private set; } = Defaults.ReportsPerMinute;

    public bool SendAnrExceptions { get; private set; } = Defaults.SendAnrExceptions;

    public bool SendOutOfMemoryExceptions { get; private set; } = Defaults.SendOutOfMemoryExceptions;

    public bool EnableBreadcrumbs { get; private set; } = Defaults.EnableBreadcrumbs;

    /// <summary>The kinds of breadcrumbs kept: 1 manual, 2 log, 4 navigation, 8 web request, 16 system, 32 user, 64 configuration.</summary>
    public int BreadcrumbLogType { get; private set; } = Defaults.BreadcrumbLogType;

    /// <summary>The log levels kept: 1 debug, 2 warning, 4 info, 8 fatal, 16 error.</summary>
    public int BreadcrumbLogLevel { get; private set; } = Defaults.BreadcrumbLogLevel;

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

    public static class Keys
    {
        public const string CrashReportSettings = nameof(CrashReportSettings);
        public const string Enabled = nameof(Enabled);
        public const string ServerAddress = nameof(ServerAddress);
        public const string ReportsPerMinute = nameof(ReportsPerMinute);
        public const string SendAnrExceptions = nameof(SendAnrExceptions);
        public const string SendOutOfMemoryExceptions = nameof(SendOutOfMemoryExceptions);
        public const string EnableBreadcrumbs = nameof(EnableBreadcrumbs);
        public const string BreadcrumbLogType = nameof(BreadcrumbLogType);
        public const string BreadcrumbLogLevel = nameof(BreadcrumbLogLevel);
    }

    public static class Defaults
    {
        public const bool Enabled = false;
        public const int ReportsPerMinute = 50;
        public const bool SendAnrExceptions = true;
        public const bool SendOutOfMemoryExceptions = true;
        public const bool EnableBreadcrumbs = true;

        /// <summary>Every kind but log.</summary>
        public const int BreadcrumbLogType = 125;

        public const int BreadcrumbLogLevel = 31;

        /// <summary>The submission endpoint holds the project's token, so it comes with the app's settings and is never logged.</summary>
        public static string ServerAddress => AppSettings.GetString("CrashReports.ServerAddress");
    }
}
