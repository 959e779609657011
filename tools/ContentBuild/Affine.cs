using System.Globalization;
using System.Text.RegularExpressions;

namespace SundrelQuest.ContentBuild;

/// <summary>A 2D affine map, as an SVG transform writes it: x' = A x + C y + E, y' = B x + D y + F.</summary>
internal readonly partial record struct Affine(double A, double B, double C, double D, double E, double F)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    /// <summary>Turns y down into y up, or back.</summary>
    public static readonly Affine FlipY = new(1, 0, 0, -1, 0, 0);

    public static Affine Translation(double x, double y) => new(1, 0, 0, 1, x, y);

    public double Determinant => A * D - B * C;

    /// <summary>First <paramref name="inner"/>, then <paramref name="outer"/>.</summary>
    public static Affine operator *(Affine outer, Affine inner) => new(
        outer.A * inner.A + outer.C * inner.B,
        outer.B * inner.A + outer.D * inner.B,
        outer.A * inner.C + outer.C * inner.D,
        outer.B * inner.C + outer.D * inner.D,
        outer.A * inner.E + outer.C * inner.F + outer.E,
        outer.B * inner.E + outer.D * inner.F + outer.F);

    public (double X, double Y) Apply(double x, double y) => (A * x + C * y + E, B * x + D * y + F);

    public Affine Inverse()
    {
        var det = Determinant;
        return new Affine(D / det, -B / det, -C / det, A / det, (C * F - D * E) / det, (B * E - A * F) / det);
    }

    /// <summary>Splits it into a move, a turn anticlockwise in degrees and a stretch along the turned axes; skew is lost.</summary>
    public (double X, double Y, double Degrees, double ScaleX, double ScaleY) Decompose()
    {
        var scaleX = Math.Sqrt(A * A + B * B);
        var degrees = Math.Atan2(B, A) * 180 / Math.PI;
        var scaleY = scaleX == 0 ? Math.Sqrt(C * C + D * D) : Determinant / scaleX;
        return (E, F, degrees, scaleX, scaleY);
    }

    /// <summary>Reads the value of a transform attribute; none gives the identity.</summary>
    /// <exception cref="FormatException">It is not a list of SVG transforms.</exception>
    public static Affine Parse(string? text)
    {
        var result = Identity;
        if (string.IsNullOrWhiteSpace(text))
        {
            return result;
        }

        var matches = TransformPattern().Matches(text);
        if (matches.Count == 0 || TransformPattern().Replace(text, "").Trim(' ', ',', '\t', '\n', '\r').Length > 0)
        {
            throw new FormatException($"'{text}' is not a transform.");
        }

        foreach (Match match in matches)
        {
            var numbers = NumberPattern().Matches(match.Groups[2].Value)
                .Select(number => double.Parse(number.Value, CultureInfo.InvariantCulture)).ToArray();
            result *= Of(match.Groups[1].Value, numbers);
        }

        return result;
    }

    private static Affine Of(string kind, double[] n) => (kind, n.Length) switch
    {
        ("matrix", 6) => new Affine(n[0], n[1], n[2], n[3], n[4], n[5]),
        ("translate", 1) => Translation(n[0], 0),
        ("translate", 2) => Translation(n[0], n[1]),
        ("scale", 1) => new Affine(n[0], 0, 0, n[0], 0, 0),
        ("scale", 2) => new Affine(n[0], 0, 0, n[1], 0, 0),
        ("rotate", 1) => Rotation(n[0]),
        ("rotate", 3) => Translation(n[1], n[2]) * Rotation(n[0]) * Translation(-n[1], -n[2]),
        ("skewX", 1) => new Affine(1, 0, Math.Tan(n[0] * Math.PI / 180), 1, 0, 0),
        ("skewY", 1) => new Affine(1, Math.Tan(n[0] * Math.PI / 180), 0, 1, 0, 0),
        _ => throw new FormatException($"'{kind}' does not take {n.Length} numbers."),
    };

    private static Affine Rotation(double degrees)
    {
        var (sin, cos) = Math.SinCos(degrees * Math.PI / 180);
        return new Affine(cos, sin, -sin, cos, 0, 0);
    }

    [GeneratedRegex(@"(matrix|translate|scale|rotate|skewX|skewY)\s*\(([^)]*)\)")]
    private static partial Regex TransformPattern();

    [GeneratedRegex(@"[-+]?(?:\d+\.?\d*|\.\d+)(?:[eE][-+]?\d+)?")]
    private static partial Regex NumberPattern();
}
