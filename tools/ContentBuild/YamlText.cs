using System.Globalization;
using System.Text.RegularExpressions;

namespace SundrelQuest.ContentBuild;

/// <summary>Writes values as the content's YAML reads them.</summary>
internal static partial class YamlText
{
    public static string Number(double value, int decimals = 3) =>
        Math.Round(value, decimals).ToString("0.######", CultureInfo.InvariantCulture) is var text && text == "-0" ? "0" : text;

    /// <summary>A name as it stands, or quoted where YAML would read it as something else.</summary>
    public static string Scalar(string text) =>
        PlainScalar().IsMatch(text) ? text : "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";

    public static string List(IEnumerable<string> items) => "[" + string.Join(", ", items) + "]";

    [GeneratedRegex(@"^[A-Za-z_][A-Za-z0-9_./#@ -]*(?<! )$")]
    private static partial Regex PlainScalar();
}
