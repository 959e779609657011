namespace Tolvo.Engine;

/// <summary>A sequence of random numbers that a seed repeats on every platform. Copy it to remember its place.</summary>
public struct RandomStream(int seed)
{
    private const int FloatSteps = (1 << 24) - 1;

    private ulong _state = (ulong)seed;

    /// <summary>A number in 0..1, both ends included.</summary>
    public float NextValue() => (Next() >> 40) / (float)FloatSteps;

    /// <summary>A number between the limits, both included.</summary>
    public float Range(float min, float max) => Maths.Lerp(min, max, NextValue());

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; min when they are equal.</summary>
    public int Range(int min, int max) =>
        min == max ? min : (int)(min + Math.Sign((long)max - min) * (long)(Next() % (ulong)Math.Abs((long)max - min)));

    private ulong Next()
    {
        var bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
