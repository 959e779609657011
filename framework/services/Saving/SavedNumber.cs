using System.Globalization;

namespace Tolvo.Saving;

/// <summary>Reads numbers that were stored as text, by earlier versions possibly in the device's own culture.</summary>
internal static class SavedNumber
{
    public static T Parse<T>(string? text, T defaultValue) where T : struct, INumber<T> =>
        T.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
        || T.TryParse(text, NumberStyles.Any, CultureInfo.CurrentCulture, out number)
            ? number
            : defaultValue;
}
