namespace Tolvo.Core;

/// <summary>Rounds numbers to multiples, powers and listed values.</summary>
public static class SingleExtensions
{
    /// <summary>Whether the two numbers differ by no more than the tolerance.</summary>
    public static bool Approximately(this float self, float other, float tolerance) => MathF.Abs(self - other) <= tolerance;

    /// <summary>Halves go away from zero: 2.5 gives 3 and -2.5 gives -3.</summary>
    public static float ToNearestMultiple(this float self, float factor) =>
        (float)(Math.Round((double)(self / factor), MidpointRounding.AwayFromZero) * factor);

    /// <summary>The nearest power on a logarithmic scale; an exponent halfway goes to the even one.</summary>
    public static float ToNearestPower(this float self, float @base)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(self);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(@base, 1f, "base");
        return MathF.Pow(@base, MathF.Round((float)Math.Log(self, @base), MidpointRounding.ToEven));
    }

    /// <summary>The nearest value of the list, the earlier on a tie; the number itself for an empty list.</summary>
    public static float ToNearestValue(this float self, IEnumerable<float> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var (nearest, distance, found) = (self, float.MaxValue, false);
        foreach (var value in values)
        {
            if (MathF.Abs(value - self) < distance)
            {
                (nearest, distance, found) = (value, MathF.Abs(value - self), true);
            }
        }

        return found ? nearest : self;
    }
}
