using System.Globalization;
using Tolvo.Core;

namespace Tolvo.Telemetry;

/// <summary>Writes one line per reported timer to a CSV file in the app's data folder, for reading on the device.</summary>
public sealed class TimedEventsLogger
{
    private readonly string _logFileName;

    /// <summary>A log written to the file of that name, with ".csv" for its extension.</summary>
    public TimedEventsLogger(string fileName) => _logFileName = Path.ChangeExtension(fileName, ".csv");

    /// <summary>Whether timers are written; a manager switches it with its own logging flag.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>Where the log lies, in the app's data folder.</summary>
    public string LogFilePath => Path.Combine(Application.PersistentDataPath, _logFileName);

    /// <summary>Date, time on a 12-hour clock, name, seconds, id and parameters, each quoted, in the device's culture.</summary>
    public void LogEvent(TelemetryTimer timer)
    {
        ArgumentNullException.ThrowIfNull(timer);
        if (!IsEnabled || _logFileName.Length == 0)
        {
            return;
        }

        var now = Time.LocalNow;
        string[] fields =
        [
            now.ToString("yyyy/MM/dd", CultureInfo.CurrentCulture), now.ToString("hh:mm:ss", CultureInfo.CurrentCulture),
            timer.EventName, timer.AccumulatedTime.ToString(CultureInfo.CurrentCulture), timer.EventId ?? "", timer.ParametersString,
        ];
        try
        {
            File.AppendAllText(LogFilePath, string.Join(',', fields.Select(field => $"\"{field}\"")) + Environment.NewLine);
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Detolvo.LogWarning(nameof(TimedEventsLogger), $"Could not write the timed events' log: {exception.Message}");
        }
    }

    /// <summary>Deletes the log, if there is one.</summary>
    public void DeleteLogFile()
    {
        if (File.Exists(LogFilePath))
        {
            File.Delete(LogFilePath);
        }
    }
}
