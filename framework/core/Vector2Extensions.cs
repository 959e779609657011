using System.Globalization;

namespace Tolvo.Core;

/// <summary>Component-wise arithmetic, tests and text of 2D vectors.</summary>
public static class Vector2Extensions
{
    /// <summary>The vector with each component made positive.</summary>
    public static Vector2 Abs(this Vector2 self) => Vector2.Abs(self);

    /// <summary>The component-wise product.</summary>
    public static Vector2 Mul(this Vector2 self, Vector2 other) => self * other;

    /// <summary>A zero component of <paramref name="other"/> gives an infinite or NaN one.</summary>
    public static Vector2 Div(this Vector2 self, Vector2 other) => self / other;

    /// <summary>The vector divided by the scale, component-wise, undoing a scaling by it.</summary>
    public static Vector2 InverseScale(this Vector2 self, Vector2 other) => self / other;

    /// <summary>Takes the other's component unless this one is greater, so a NaN here gives the other's.</summary>
    public static Vector2 Max(this Vector2 self, Vector2 other) =>
        new(self.X > other.X ? self.X : other.X, self.Y > other.Y ? self.Y : other.Y);

    /// <summary>Takes the other's component unless this one is less, so a NaN here gives the other's.</summary>
    public static Vector2 Min(this Vector2 self, Vector2 other) =>
        new(self.X < other.X ? self.X : other.X, self.Y < other.Y ? self.Y : other.Y);

    /// <summary>The greater of the two components.</summary>
    public static float MaxComponent(this Vector2 self) => self.X > self.Y ? self.X : self.Y;

    /// <summary>Whether either component is NaN.</summary>
    public static bool IsNaN(this Vector2 self) => float.IsNaN(self.X) || float.IsNaN(self.Y);

    /// <summary>Same as <see cref="IsNaN"/>.</summary>
    public static bool IsAnyComponentNaN(this Vector2 self) => self.IsNaN();

    /// <summary>Whether either component is infinite.</summary>
    public static bool IsInfinity(this Vector2 self) => float.IsInfinity(self.X) || float.IsInfinity(self.Y);

    /// <summary>Same as <see cref="IsInfinity"/>.</summary>
    public static bool IsAnyComponentInfinity(this Vector2 self) => self.IsInfinity();

    /// <summary>Whether the two point no more than a right angle apart; a vector too short to have a direction agrees with all.</summary>
    public static bool IsSameDirection(this Vector2 self, Vector2 other) => Vector2.Dot(self.Normalized, other.Normalized) >= 0f;

    /// <summary>Every combination of one value from each list, the last component changing fastest.</summary>
    public static Vector2[] GetCartesianProduct(IReadOnlyList<float> optionsX, IReadOnlyList<float> optionsY)
    {
        ArgumentNullException.ThrowIfNull(optionsX);
        ArgumentNullException.ThrowIfNull(optionsY);
        return [.. optionsX.SelectMany(x => optionsY.Select(y => new Vector2(x, y)))];
    }

    /// <summary>A random point in the unit square, from the game's random source.</summary>
    public static Vector2 GetRandom01()
    {
        var x = Rng.Value;
        return new Vector2(x, Rng.Value);
    }

    /// <summary>"(1.5, -2)" on every device.</summary>
    public static string ToStringInvariant(this Vector2 self) =>
        string.Create(CultureInfo.InvariantCulture, $"({self.X:G7}, {self.Y:G7})");

    /// <summary>Same as <see cref="ToStringInvariant"/>.</summary>
    public static string ToInvariantString(this Vector2 self) => self.ToStringInvariant();

    /// <summary>The vector with z added.</summary>
    public static Vector3 ToVector3(this Vector2 self, float z = 0f) => new(self, z);

    /// <summary>The vector with z and w added.</summary>
    public static Vector4 ToVector4(this Vector2 self, float z = 0f, float w = 0f) => new(self, z, w);
}
