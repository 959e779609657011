using System.Collections;
using System.Globalization;
using Tolvo.Core;

namespace Tolvo.Configurations.Filtering;

/// <summary>Met from "StartTime" to "EndTime", in UTC. A limit that is absent or malformed does not hold anything back.</summary>
public sealed class DateTimeFilter : ConfigurationFilter
{
    private const string Format = "MM/dd/yyyy HH:mm:ss";
    private const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    /// <summary>Whether now lies from the entry's start to its end.</summary>
    public override bool AreRequirementsMet(Hashtable entry)
    {
        var now = Time.UtcNow;
        var (start, end) = (ReadTime(entry, "StartTime") ?? now, ReadTime(entry, "EndTime") ?? now);
        return start <= now && end >= now;
    }

    private static DateTime? ReadTime(Hashtable entry, string key)
    {
        if (DateTime.TryParseExact(entry[key] as string, Format, CultureInfo.InvariantCulture, AsUtc, out var time))
        {
            return time;
        }

        if (entry.ContainsKey(key))
        {
            Detolvo.LogWarning(nameof(DateTimeFilter), $"Unable to parse a date time to the format '{Format}'. The parse was " +
                $"attempted on '{entry[key]}'. Returning UTC Time instead of config filter value.");
        }

        return null;
    }
}
