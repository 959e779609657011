namespace Tolvo.Engine;

/// <summary>
/// Light arriving from all around a point, as the first nine real spherical harmonics of each colour channel. A value:
/// a copy is independent of the original.
/// </summary>
public struct SphericalHarmonicsL2 : IEquatable<SphericalHarmonicsL2>
{
    /// <summary>The colour channels: red, green and blue.</summary>
    public const int Channels = 3;
    /// <summary>The harmonics of each channel, bands 0 to 2.</summary>
    public const int CoefficientsPerChannel = 9;

    private Coefficients _values;

    /// <summary>Coefficient <paramref name="coefficient"/> (0..8) of channel <paramref name="channel"/> (0 red, 1 green, 2 blue).</summary>
    public float this[int channel, int coefficient]
    {
        readonly get => _values[Index(channel, coefficient)];
        set => _values[Index(channel, coefficient)] = value;
    }

    /// <summary>Whether every coefficient is exactly the same.</summary>
    public static bool operator ==(SphericalHarmonicsL2 left, SphericalHarmonicsL2 right) => left.Equals(right);

    /// <summary>Whether any coefficient differs.</summary>
    public static bool operator !=(SphericalHarmonicsL2 left, SphericalHarmonicsL2 right) => !left.Equals(right);

    /// <summary>Adds light of the colour and intensity that comes from the given direction, toward which the vector points.</summary>
    public void AddDirectionalLight(Vector3 direction, Color color, float intensity)
    {
        var (x, y, z) = (direction.X, direction.Y, direction.Z);
        ReadOnlySpan<float> basis =
        [
            0.2820948f,
            0.4886025f * y, 0.4886025f * z, 0.4886025f * x,
            1.0925484f * x * y, 1.0925484f * y * z, 0.3153916f * (3f * z * z - 1f), 1.0925484f * x * z, 0.5462742f * (x * x - y * y),
        ];
        ReadOnlySpan<float> channels = [color.R * intensity, color.G * intensity, color.B * intensity];
        for (var channel = 0; channel < Channels; channel++)
        {
            for (var coefficient = 0; coefficient < CoefficientsPerChannel; coefficient++)
            {
                this[channel, coefficient] += channels[channel] * basis[coefficient];
            }
        }
    }

    /// <summary>Whether every coefficient is exactly the same.</summary>
    public readonly bool Equals(SphericalHarmonicsL2 other) =>
        ((ReadOnlySpan<float>)_values).SequenceEqual(other._values);

    /// <summary>Whether the other is light of exactly the same coefficients.</summary>
    public override readonly bool Equals(object? obj) => obj is SphericalHarmonicsL2 other && Equals(other);

    /// <summary>A hash of every coefficient, to match <see cref="Equals(SphericalHarmonicsL2)"/>.</summary>
    public override readonly int GetHashCode()
    {
        var hash = new HashCode();
        hash.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes((ReadOnlySpan<float>)_values));
        return hash.ToHashCode();
    }

    private static int Index(int channel, int coefficient)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(channel);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(channel, Channels);
        ArgumentOutOfRangeException.ThrowIfNegative(coefficient);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(coefficient, CoefficientsPerChannel);
        return channel * CoefficientsPerChannel + coefficient;
    }

    [System.Runtime.CompilerServices.InlineArray(Channels * CoefficientsPerChannel)]
    private struct Coefficients
    {
        private float _first;
    }
}
