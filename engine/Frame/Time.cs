namespace Tolvo.Engine;

/// <summary>The clocks of a run. They all follow from the frame steps, so that a run can be replayed.</summary>
public static class Time
{
    /// <summary>The length of every logic step, in seconds.</summary>
    public const float Step = 1f / StepsPerSecond;

    /// <summary>The logic steps of one second, whatever the display's rate.</summary>
    public const int StepsPerSecond = 60;

    /// <summary>The number of the current frame; 0 before the first.</summary>
    public static int Frame { get; private set; }

    /// <summary>The speed of scaled time, from the next frame on.</summary>
    public static float Scale { get; set; } = 1f;

    /// <summary>The scaled length of this frame.</summary>
    public static float Delta { get; private set; } = Step;

    /// <summary>The real length of this frame, with any time that the app stood still before it.</summary>
    public static float UnscaledDelta { get; private set; } = Step;

    /// <summary>Scaled seconds since launch.</summary>
    public static float Elapsed => (float)ElapsedPrecise;

    /// <inheritdoc cref="Elapsed"/>
    public static double ElapsedPrecise { get; private set; }

    /// <summary>Real seconds since launch.</summary>
    public static float Real => (float)RealPrecise;

    /// <inheritdoc cref="Real"/>
    public static double RealPrecise { get; private set; }

    /// <summary>The calendar's time, as the host's clock gives it.</summary>
    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    /// <inheritdoc cref="UtcNow"/>
    public static DateTime LocalNow => DateTime.SpecifyKind(Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>The time zone of the run's clock.</summary>
    public static TimeZoneInfo Zone => Clock.LocalTimeZone;

    private static TimeProvider Clock => Runtime.Options.Clock;

    internal static void Advance(double stalledSeconds)
    {
        Frame++;
        Delta = Step * Scale;
        UnscaledDelta = (float)(Step + stalledSeconds);
        ElapsedPrecise += Delta;
        RealPrecise += UnscaledDelta;
    }
}
