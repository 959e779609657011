using System.Globalization;

namespace Tolvo.Core;

/// <summary>Text and scaling of whole-number vectors.</summary>
public static class VectorIntExtensions
{
    /// <summary>Reads "(x, y)" as whole numbers, as written on every device or else on this one; zero if it cannot.</summary>
    public static Vector2Int Parse(this Vector2Int self, string text) =>
        VectorText.Parts(text, 2) is [var x, var y] && TryRead(x, out var first) && TryRead(y, out var second)
            ? new Vector2Int(first, second)
            : VectorText.Fail<Vector2Int>(text);

    /// <summary>The vector scaled by the factor, with fractions kept.</summary>
    public static Vector3 Multiply(this Vector3Int self, float scalar) => new(self.X * scalar, self.Y * scalar, self.Z * scalar);

    private static bool TryRead(string text, out int value) =>
        int.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value)
        || int.TryParse(text, NumberStyles.Any, CultureInfo.CurrentCulture, out value);
}
