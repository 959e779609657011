using System.Globalization;
using System.Text.Json;

namespace Tolvo.Telemetry;

/// <summary>How the store says the app was installed: the link's referrer text and when it was clicked and installed.</summary>
public sealed record GooglePlayInstallReferrerDetails
{
    private static readonly JsonSerializerOptions Format = new() { PropertyNameCaseInsensitive = true };

    /// <summary>Whether the install came through the store's instant-play version of the app.</summary>
    public bool GooglePlayInstant { get; init; }

    /// <summary>When the install began, in seconds since 1970 (UTC).</summary>
    public long InstallBeginTimestampSeconds { get; init; }

    /// <summary>The referrer text of the link the install came from, or null.</summary>
    public string? InstallReferrer { get; init; }

    /// <summary>When the store link was clicked, in seconds since 1970 (UTC).</summary>
    public long ReferrerClickTimestampSeconds { get; init; }

    /// <summary>The details in a JSON object, its members matched by name in any letter case; null for the literal null
    /// and for text that is not such an object, so that a damaged answer or cache is only ignored.</summary>
    public static GooglePlayInstallReferrerDetails? FromJson(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<GooglePlayInstallReferrerDetails>(json, Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The details on one line with each member named, for the log.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"\"{nameof(GooglePlayInstallReferrerDetails)}\"({nameof(GooglePlayInstant)}=\"{GooglePlayInstant}\" " +
        $"{nameof(InstallBeginTimestampSeconds)}=\"{InstallBeginTimestampSeconds}\" {nameof(InstallReferrer)}=\"{InstallReferrer}\" " +
        $"{nameof(ReferrerClickTimestampSeconds)}=\"{ReferrerClickTimestampSeconds}\")");
}
