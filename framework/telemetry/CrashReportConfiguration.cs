using Tolvo.Core;

namespace Tolvo.Telemetry;

/// <summary>The crash-report kit's own set-up, shipped in the initialization folder and overwritten by the remote settings.</summary>
[ResourcePath(ResourcePath)]
public sealed class CrashReportConfiguration : DataAsset
{
    /// <summary>The resource path of the shipped set-up.</summary>
    public const string ResourcePath = "Initialization/CrashReportConfiguration";

    /// <summary>Whether the client sends reports.</summary>
    [Saved] public bool Enabled { get; set; }

    /// <summary>The submission endpoint.</summary>
    [Saved] public string ServerUrl { get; set; } = "";

    /// <summary>The most reports sent in a minute.</summary>
    [Saved] public int ReportsPerMinute { get; set; } = 50;

    /// <summary>Whether an app that stops answering is reported.</summary>
    [Saved] public bool HandleAnr { get; set; } = true;

    /// <summary>Whether running out of memory is reported.</summary>
    [Saved] public bool OomReports { get; set; } = true;

    /// <summary>Whether the client keeps breadcrumbs.</summary>
    [Saved] public bool EnableBreadcrumbsSupport { get; set; } = true;

    /// <summary>The kinds of breadcrumbs kept, as a set of bits (see the settings configuration).</summary>
    [Saved] public int BreadcrumbsLogTypes { get; set; } = 125;

    /// <summary>The log levels of breadcrumbs kept, as a set of bits (see the settings configuration).</summary>
    [Saved] public int BreadcrumbsLogLevels { get; set; } = 31;

    /// <summary>Whether the client gathers metrics; the initializer turns them on only after the client exists.</summary>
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
