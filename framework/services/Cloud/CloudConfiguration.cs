using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Telemetry;

namespace Tolvo.Cloud;

/// <summary>Whether cloud saving is on, where the accounts service is, and how changes are batched.</summary>
/// <remarks>The addresses default to app settings: without them no request is ever made.</remarks>
public sealed class CloudConfiguration : FilterableConfiguration
{
    /// <summary>The app setting that holds the accounts service's address.</summary>
    public const string UrlSetting = "Cloud.Url";
    /// <summary>The app setting that holds the staging service's address, used by development builds.</summary>
    public const string StagingUrlSetting = "Cloud.StagingUrl";
    /// <summary>The app setting that says whether cloud saving is on until the configuration says otherwise.</summary>
    public const string EnabledSetting = "Cloud.Enabled";

    /// <summary>Keys this configuration as "CloudSaving".</summary>
    public override string Key => "CloudSaving";

    /// <summary>Never cached: a launch asks for it anew.</summary>
    public override bool IsCacheEnabled => false;

    /// <summary>Whether cloud saving may talk to the service at all.</summary>
    public bool Enabled { get; private set; } = Defaults.Enabled;

    /// <summary>Whether the service may give a device without one a new public identifier.</summary>
    public bool DistributeNewIDs { get; private set; }

    /// <summary>Every how many seconds of real time the pending changes are sent.</summary>
    public float BatchTime { get; private set; } = Defaults.BatchTime;

    /// <summary>How many pending changes send a batch before its time.</summary>
    public int BatchLimit { get; private set; } = Defaults.BatchLimit;

    /// <summary>The accounts service's address for released builds.</summary>
    public string Url { get; private set; } = Defaults.Url;

    /// <summary>The accounts service's address for development builds.</summary>
    public string StagingUrl { get; private set; } = Defaults.StagingUrl;

    /// <summary>The service's table that pairs public and private identifiers.</summary>
    public string AccountTable { get; private set; } = Defaults.AccountTable;

    /// <summary>Whether cloud saving writes its chatter to the developer log.</summary>
    public bool DebugLogging { get; private set; }

    /// <summary>The address requests go to: the staging one in a development build.</summary>
    public string TargetUrl => BuildInfo.IsDevelopmentBuild ? StagingUrl : Url;

    /// <summary>Reads every member, each taking its default when missing.</summary>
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
