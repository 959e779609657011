using Tolvo.Core;

namespace Tolvo.Telemetry;

/// <summary>The crash-report kit's own set-up, shipped in the initialization folder and overwritten by the remote settings.</summary>
[ResourcePath(ResourcePath)]
public sealed class CrashReportConfiguration : DataAsset
{
    public const string ResourcePath = "Initialization/CrashReportConfiguration";

    [Saved] public bool Enabled { get; set; }

    [Saved] public string ServerUrl { get; set; } = "";

    [Saved] public int ReportsPerMinute { get; set; } = 50;

    [Saved] public bool HandleAnr { get; set; } = true;

    [Saved] public bool OomReports { get; set; } = true;

    [Saved] public bool EnableBreadcrumbsSupport { get; set; } = true;

    [Saved] public int BreadcrumbsLogTypes { get; set; } = 125;

    [Saved] public int BreadcrumbsLogLevels { get; set; } = 31;

    [Saved] public bool EnableMetricsSupport { get; set; }

    /// <summary>How many breadcrumbs the client keeps.</summary>
    [Saved] public int BreadcrumbsLimit { get; set; } = 100;

    internal Dictionary<string, object> ToMap() => new()
    {
        [nameof(Enabled)] = Enabled,
        [nameof(ServerUrl)] = ServerUrl,
        [nameof(ReportsPerMinute)] = ReportsPerMinute,
        [nameof(HandleAnr)] = HandleAnr,
        [nameof(OomReports)] = OomReports,
        [nameof(EnableBreadcrumbsSupport)] = EnableBreadcrumbsSupport,
        [nameof(BreadcrumbsLogTypes)] = BreadcrumbsLogTypes,
        [nameof(BreadcrumbsLogLevels)] = BreadcrumbsLogLevels,
        [nameof(EnableMetricsSupport)] = EnableMetricsSupport,
        [nameof(BreadcrumbsLimit)] = BreadcrumbsLimit,
    };
}
