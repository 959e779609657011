namespace Tolvo.Core;

/// <summary>Splits the text of a vector into its components.</summary>
internal static class VectorText
{
    /// <summary>The trimmed components, or null when there are not exactly that many.</summary>
    public static string[]? Parts(string text, int count)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = Bare(text).Split(',', StringSplitOptions.TrimEntries);
        return parts.Length == count ? parts : null;
    }

    public static T Fail<T>(string text) where T : struct
    {
        Log.Warning($"Cannot parse text: {Bare(text)}");
        return default;
    }

    private static string Bare(string text) => text.Replace("(", "").Replace(")", "");
}
