namespace Tolvo.Core;

/// <summary>Counts whole months and years of average length in a span.</summary>
public static class TimeSpanExtensions
{
    private const double DaysPerMonth = 30.436874389648438;
    private const double DaysPerYear = 365.24249267578125;

    /// <summary>How many whole months of average length fit in the span.</summary>
    public static int GetTotalMonths(this TimeSpan timeSpan) => (int)(timeSpan.TotalDays / DaysPerMonth);

    /// <summary>How many whole years of average length fit in the span.</summary>
    public static int GetTotalYears(this TimeSpan timeSpan) => (int)(timeSpan.TotalDays / DaysPerYear);
}
