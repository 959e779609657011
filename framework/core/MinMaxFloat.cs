namespace Tolvo.Core;

/// <summary>A range of numbers, written in content as [min, max].</summary>
public record struct MinMaxFloat([property: Saved] float Min, [property: Saved] float Max)
{
    /// <summary>A random number, both ends included.</summary>
    public readonly float GetRandomValue() => Rng.Range(Min, Max);

    /// <summary>The number at that fraction of the way from <see cref="Min"/> to <see cref="Max"/>; the fraction is clamped.</summary>
    public readonly float Lerp(float ratio) => Maths.Lerp(Min, Max, ratio);
}
