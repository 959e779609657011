namespace Tolvo.TolvoNetwork;

/// <summary>The roundings that the network's telemetry writes.</summary>
public static class MathExtensions
{
    public static double Truncate(double value) => Math.Truncate(value);

    /// <summary>Rounds to two decimals, halves away from zero, whatever its name says.</summary>
    public static float TruncateToTwoDecimals(float value) => (float)Math.Round(value, 2, MidpointRounding.AwayFromZero);

    public static float TruncateTwoDecimalsNoRounding(float value) => MathF.Truncate(value * 100f) / 100f;
}
