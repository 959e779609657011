using System.Globalization;

namespace Tolvo.Core;

/// <summary>Component-wise arithmetic, tests, grids and text of 3D vectors.</summary>
public static class Vector3Extensions
{
    /// <summary>The vector with each component made positive.</summary>
    public static Vector3 Abs(this Vector3 self) => Vector3.Abs(self);

    /// <summary>The component-wise product.</summary>
    public static Vector3 Mul(this Vector3 self, Vector3 other) => self * other;

    /// <inheritdoc cref="Vector2Extensions.Div"/>
    public static Vector3 Div(this Vector3 self, Vector3 other) => self / other;

    /// <summary>The vector divided by the scale, component-wise, undoing a scaling by it.</summary>
    public static Vector3 InverseScale(this Vector3 self, Vector3 other) => self / other;

    /// <inheritdoc cref="Vector2Extensions.Max"/>
    public static Vector3 Max(this Vector3 self, Vector3 other) => new(
        self.X > other.X ? self.X : other.X, self.Y > other.Y ? self.Y : other.Y, self.Z > other.Z ? self.Z : other.Z);

    /// <summary>Takes the other's component unless this one is less, so a NaN here gives the other's.</summary>
    public static Vector3 Min(this Vector3 self, Vector3 other) => new(
        self.X < other.X ? self.X : other.X, self.Y < other.Y ? self.Y : other.Y, self.Z < other.Z ? self.Z : other.Z);

    /// <summary>The greatest of the three components.</summary>
    public static float MaxComponent(this Vector3 self) => MaxOf(self.X, MaxOf(self.Y, self.Z));

    /// <summary>Whether any component is NaN.</summary>
    public static bool IsNaN(this Vector3 self) => float.IsNaN(self.X) || float.IsNaN(self.Y) || float.IsNaN(self.Z);

    /// <summary>Same as <see cref="IsNaN"/>.</summary>
    public static bool IsAnyComponentNaN(this Vector3 self) => self.IsNaN();

    /// <summary>Whether any component is infinite.</summary>
    public static bool IsInfinity(this Vector3 self) => float.IsInfinity(self.X) || float.IsInfinity(self.Y) || float.IsInfinity(self.Z);

    /// <summary>Same as <see cref="IsInfinity"/>.</summary>
    public static bool IsAnyComponentInfinity(this Vector3 self) => self.IsInfinity();

    /// <inheritdoc cref="Vector2Extensions.IsSameDirection"/>
    public static bool IsSameDirection(this Vector3 self, Vector3 other) => Vector3.Dot(self.Normalized, other.Normalized) >= 0f;

    /// <inheritdoc cref="Vector2Extensions.GetCartesianProduct"/>
    public static Vector3[] GetCartesianProduct(IReadOnlyList<float> optionsX, IReadOnlyList<float> optionsY, IReadOnlyList<float> optionsZ)
    {
        ArgumentNullException.ThrowIfNull(optionsX);
        ArgumentNullException.ThrowIfNull(optionsY);
        ArgumentNullException.ThrowIfNull(optionsZ);
        return [.. optionsX.SelectMany(x => optionsY.SelectMany(y => optionsZ.Select(z => new Vector3(x, y, z))))];
    }

    /// <summary>The corners of a cube of that edge around the origin, from all negative to all positive.</summary>
    public static Vector3[] GetCubeVertices(float scale = 1f)
    {
        float[] sides = [-scale / 2f, scale / 2f];
        return GetCartesianProduct(sides, sides, sides);
    }

    /// <summary>A random point in the unit cube, from the game's random source.</summary>
    public static Vector3 GetRandom01()
    {
        var (x, y) = (Rng.Value, Rng.Value);
        return new Vector3(x, y, Rng.Value);
    }

    /// <summary>"(1.5, -2, 0)" on every device.</summary>
    public static string ToStringInvariant(this Vector3 self) =>
        string.Create(CultureInfo.InvariantCulture, $"({self.X:G7}, {self.Y:G7}, {self.Z:G7})");

    /// <summary>Same as <see cref="ToStringInvariant"/>.</summary>
    public static string ToInvariantString(this Vector3 self) => self.ToStringInvariant();

    /// <summary>The vector with w added.</summary>
    public static Vector4 ToVector4(this Vector3 self, float w = 0f) => new(self, w);

    /// <summary>Reads "(x, y, z)", with or without the parentheses, as numbers are written on every device; zero if it cannot.</summary>
    public static Vector3 Parse(this Vector3 self, string text)
    {
        var parts = VectorText.Parts(text, 3);
        return parts is not null && parts.All(part => float.TryParse(part, NumberStyles.Any, CultureInfo.InvariantCulture, out _))
            ? new Vector3([.. parts.Select(part => float.Parse(part, NumberStyles.Any, CultureInfo.InvariantCulture))])
            : VectorText.Fail<Vector3>(text);
    }

    private static float MaxOf(float a, float b) => a > b ? a : b;
}
