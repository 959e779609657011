namespace Tolvo.Core;

/// <summary>Shows enough of a credential in a log to tell two apart, never enough to use one.</summary>
public static class SecretText
{
    private const int ShownCharacters = 4;

    /// <summary>"***" and the last four characters; short or empty values are masked whole.</summary>
    public static string Mask(string? secret) =>
        secret is { Length: > ShownCharacters * 4 } ? "***" + secret[^ShownCharacters..] : "***";
}
