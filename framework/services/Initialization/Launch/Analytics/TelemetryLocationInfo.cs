using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.Initialization.Launch.Analytics;

/// <summary>The country that telemetry reports the device to be in.</summary>
public static class TelemetryLocationInfo
{
    /// <summary>The region tag of the system's locale, "Editor" in the editor, "Unknown" when there is no locale.</summary>
    public static string DeviceLocation => Application.IsEditor ? Locations.Editor
        : CoreServices.Get<ILocalizationService>()?.SystemLocale?.Region.GetTag() is { Length: > 0 } tag ? tag
        : Locations.Unknown;

    /// <summary>The locations reported instead of a region.</summary>
    public static class Locations
    {
        /// <summary>Reported in the editor.</summary>
        public const string Editor = "Editor";
        /// <summary>Reported when no locale is known.</summary>
        public const string Unknown = "Unknown";
    }
}
