using System.Globalization;
using System.Text.Json;

namespace Tolvo.Telemetry;

/// <summary>How the store says the app was installed: the link's referrer text and when it was clicked and installed.</summary>
public sealed record GooglePlayInstallReferrerDetails
{
    private static readonly JsonSerializerOptions Format = new() { PropertyNameCaseInsensitive = true };

    public bool GooglePlayInstant { get; init; }

    public long InstallBeginTimestampSeconds { get; init; }

    public string? InstallReferrer { get; init; }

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

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"\"{nameof(GooglePlayInstallReferrerDetails)}\"({nameof(GooglePlayInstant)}=\"{GooglePlayInstant}\" " +
        $"{nameof(InstallBeginTimestampSeconds)}=\"{InstallBeginTimestampSeconds}\" {nameof(InstallReferrer)}=\"{InstallReferrer}\" " +
        $"{nameof(ReferrerClickTimestampSeconds)}=\"{ReferrerClickTimestampSeconds}\")");
}
