using System.Collections;
using Tolvo.Core;
using Tolvo.Saving.Analytics;

namespace Tolvo.Saving;

/// <summary>Queues reports about the save files, as saving starts long before telemetry does.</summary>
public static class SaveManagerTelemetry
{
    private const string EventName = "DEBUG";
    private const string Absent = "null";
    private const string Mask = "***";

    /// <summary>The entries that give access to the user's account.</summary>
    private static readonly string[] SecretKeys = ["TOLVO_UNIQUE_USER_ID"];

    /// <summary>Raised after each report is queued.</summary>
    public static event Action? EventQueued;

    /// <summary>The reports waiting for telemetry, which takes them once it has started.</summary>
    public static Queue<TelemetryEvent> QueuedEvents { get; } = new();

    /// <summary>Whether device cloud storage is in use; this platform has none.</summary>
    public static bool CloudEnabled => false;

    /// <summary>Queues a "DEBUG" report of the type and kind, with the parameters; nothing outside play.</summary>
    public static void LogEvent(string logType, SavingTelemetryEventType eventType, Dictionary<string, string>? parameters = null)
    {
        if (!Application.IsPlaying)
        {
            return;
        }

        parameters ??= [];
        parameters["eventType"] = eventType.ToString();
        parameters["TYPE"] = logType;
        QueuedEvents.Enqueue(new TelemetryEvent(EventName, parameters, IsWhitelistIgnored: true));
        EventQueued?.Invoke();
    }

    /// <summary>Queues a report of the exception, which a development build also logs.</summary>
    public static void LogException(string logType, SavingTelemetryEventType eventType, Exception exception)
    {
        LogEvent(logType, eventType, new() { ["EXCEPTION"] = exception.ToString() });
        if (BuildInfo.IsDevelopmentBuild)
        {
            Detolvo.LogException(logType, exception);
        }
    }

    /// <summary>Queues a report of the mismatched digests, with the user's secrets masked in the data.</summary>
    public static void LogException(string logType, InvalidSignatureException exception) =>
        LogEvent(logType, SavingTelemetryEventType.MismatchedHash, new()
        {
            ["expectedSignature"] = Base64(exception.ExpectedSignature),
            ["signature"] = Base64(exception.Signature),
            ["signedData"] = WithoutSecrets(exception.SignedData) ?? Absent,
        });

    /// <summary>Does work on a save file; an error is reported in place of being thrown.</summary>
    internal static bool Attempt(string logType, SavingTelemetryEventType failure, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception)
        {
            Report(logType, failure, exception);
            return false;
        }
    }

    /// <summary>Reports an error of work on a save file: a signature that does not match as such, any other as the failure.</summary>
    internal static void Report(string logType, SavingTelemetryEventType failure, Exception exception)
    {
        if (exception is InvalidSignatureException invalid)
        {
            LogException(logType, invalid);
        }
        else
        {
            LogException(logType, failure, exception);
        }
    }

    private static string Base64(byte[]? digest) => digest is null ? Absent : Convert.ToBase64String(digest);

    private static string? WithoutSecrets(string? json)
    {
        var data = TolvoJson.JSONDecode(json) as Hashtable;
        foreach (var key in SecretKeys.Where(key => data?.ContainsKey(key) == true))
        {
            data![key] = Mask;
        }

        return data?.ToJson();
    }
}
