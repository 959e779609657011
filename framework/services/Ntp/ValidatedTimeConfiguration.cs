using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Telemetry;

namespace Tolvo.Ntp;

/// <summary>How often the trusted clock ticks, and how far it may drift from the last server time.</summary>
public sealed class ValidatedTimeConfiguration : FilterableConfiguration
{
    private const int DefaultRefreshInterval = 300;

    private static readonly TimeSpan DefaultErrorMargin = TimeSpan.FromHours(6);

    /// <summary>Keys this configuration as "ValidatedTime".</summary>
    public override string Key => "ValidatedTime";

    /// <summary>How far the clock may be from the last server time and still be trusted; six hours until a configuration says
    /// otherwise.</summary>
    public TimeSpan ErrorMargin { get; set; } = DefaultErrorMargin;

    /// <summary>Seconds between ticks; 0 ticks every frame.</summary>
    public int RefreshInterval { get; private set; } = DefaultRefreshInterval;

    /// <summary>Reads the interval and the margin, whose days, hours, minutes and seconds are each optional.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        RefreshInterval = json.ReadInt(nameof(RefreshInterval), DefaultRefreshInterval);
        ErrorMargin = json.GetObjectValue(nameof(ErrorMargin)) is Hashtable margin
            ? new TimeSpan(Part(margin, "Days"), Part(margin, "Hours"), Part(margin, "Minutes"), Part(margin, "Seconds"))
            : DefaultErrorMargin;
    }

    private static int Part(Hashtable margin, string name) =>
        margin[name] is double value && value is >= int.MinValue and <= int.MaxValue ? (int)value : 0;
}
