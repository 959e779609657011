using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Telemetry;

namespace Tolvo.Cloud;

/// <summary>Whether cloud saving is on, where the accounts service is, and how changes are batched.</summary>
/// <remarks>The addresses default to app settings: without them no request is ever made.</remarks>
public sealed class CloudConfiguration : FilterableConfiguration
{
    public const string UrlSetting = "Cloud.Url";
    public const string StagingUrlSetting = "Cloud.StagingUrl";
    public const string EnabledSetting = "Cloud.Enabled";

    public override string Key => "CloudSaving";

    public override bool IsCacheEnabled => false;

    public bool Enabled { get; private set; } = Defaults.Enabled;

    public bool DistributeNewIDs { get; private set; }

    public float BatchTime { get; private set; } = Defaults.BatchTime;

    public int BatchLimit { get; private set; } = Defaults.BatchLimit;

    public string Url { get; private set; } = Defaults.Url;

    public string StagingUrl { get; private set; } = Defaults.StagingUrl;

    public string AccountTable { get; private set; } = Defaults.AccountTable;

    public bool DebugLogging { get; private set; }

    public string TargetUrl => BuildInfo.IsDevelopmentBuild ? StagingUrl : Url;

    protected override void LoadFromJsonFile(JsonFile json)
    {
        Enabled = json.ReadBool(nameof(Enabled), Defaults.Enabled);
        DistributeNewIDs = json.ReadBool(nameof(DistributeNewIDs), false);
        BatchTime = json.GetObjectValue(nameof(BatchTime)) is double time ? (float)time : Defaults.BatchTime;
        BatchLimit = json.ReadInt(nameof(BatchLimit), Defaults.BatchLimit);
        Url = json.ReadText(nameof(Url), Defaults.Url);
        StagingUrl = json.ReadText(nameof(StagingUrl), Defaults.StagingUrl);
        AccountTable = json.ReadText(nameof(AccountTable), Defaults.AccountTable);
        DebugLogging = json.ReadBool(nameof(DebugLogging), false);
    }

    private static class Defaults
    {
        public const float BatchTime = 30f;
        public const int BatchLimit = 5;
        public const string AccountTable = "TolvoAccountIDs";

        public static bool Enabled => AppSettings.GetBool(EnabledSetting);

        public static string Url => AppSettings.GetString(UrlSetting);

        public static string StagingUrl => AppSettings.GetString(StagingUrlSetting);
    }
}
