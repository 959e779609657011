namespace Tolvo.Core;

/// <summary>A range of whole numbers, written in content as [min, max].</summary>
public record struct MinMaxInt([property: Saved] int Min, [property: Saved] int Max)
{
    /// <summary>A random number; <see cref="Max"/> is excluded unless it equals <see cref="Min"/>.</summary>
    public readonly int GetRandomValue() => Rng.Range(Min, Max);

    /// <summary>The number at that fraction of the way from <see cref="Min"/> to <see cref="Max"/>; the fraction is clamped.</summary>
    public readonly float Lerp(float ratio) => Maths.Lerp(Min, Max, ratio);
}
