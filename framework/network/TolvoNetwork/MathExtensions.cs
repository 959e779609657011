namespace Tolvo.TolvoNetwork;

/// <summary>The roundings that the network's telemetry writes.</summary>
public static class MathExtensions
{
    /// <summary>The whole part of a number, its fraction dropped.</summary>
    public static double Truncate(double value) => Math.Truncate(value);

    /// <summary>Rounds to two decimals, halves away from zero, whatever its name says.</summary>
    public static float TruncateToTwoDecimals(float value) => (float)Math.Round(value, 2, MidpointRounding.AwayFromZero);

    /// <summary>A number cut to two decimals, without rounding.</summary>
    public static float TruncateTwoDecimalsNoRounding(float value) => MathF.Truncate(value * 100f) / 100f;
}
