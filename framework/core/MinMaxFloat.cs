namespace Tolvo.Core;

/// <summary>A range of numbers, written in content as [min, max].</summary>
public record struct MinMaxFloat([property: Saved] float Min, [property: Saved] float Max)
{
    /// <summary>A random number, both ends included.</summary>
    public readonly float GetRandomValue() => Rng.Range(Min, Max);

    public readonly float Lerp(float ratio) => Maths.Lerp(Min, Max, ratio);
}
