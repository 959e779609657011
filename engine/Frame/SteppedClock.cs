namespace Tolvo.Engine;

/// <summary>A calendar that starts at a chosen moment and moves only with the frames.</summary>
public sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    /// <summary>The moment of launch; moving it is like setting the device's clock.</summary>
    public DateTimeOffset Start { get; set; } = start;

    /// <summary>Always UTC, so that a replay reads the same local time on any machine.</summary>
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    /// <summary><see cref="Start"/> moved on by the real seconds of the run.</summary>
    public override DateTimeOffset GetUtcNow() => Start.ToUniversalTime().AddSeconds(Time.RealPrecise);
}
