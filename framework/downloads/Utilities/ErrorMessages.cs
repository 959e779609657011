using Tolvo.Core;
using Tolvo.Downloads.Requests;
using Tolvo.Localization;

namespace Tolvo.Downloads.Utilities;

/// <summary>The texts that tell a player why a download failed.</summary>
public static class ErrorMessages
{
    /// <summary>The text key that explains a failure; an unexpected error's key for reasons without one of their own.</summary>
    public static string GetErrorMessageKey(FailReason reason) => reason switch
    {
        FailReason.Cancelled => "ERROR_DOWNLOAD_CANCELLED",
        FailReason.CannotConnectToInternet => "ERROR_NO_INTERNET",
        FailReason.DiskFull => "ERROR_DISK_FULL",
        FailReason.InvalidResponse => "ERROR_RETRIEVE_CONTENT",
        FailReason.TimeOut => "ERROR_DOWNLOAD_TIMEOUT",
        _ => "ERROR_UNEXPECTED",
    };

    /// <summary>The explanation of a failure in the player's language; the key itself when there is no text.</summary>
    public static string GetDownloadFailureErrorMessage(FailReason reason)
    {
        var key = GetErrorMessageKey(reason);
        return CoreServices.TryGet<ILocalizationService>(out var localization) && localization.GetText(key) is { Length: > 0 } text
            ? text : key;
    }
}
