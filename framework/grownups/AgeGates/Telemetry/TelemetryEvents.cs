using System.Globalization;
using Tolvo.Saving;
using Tolvo.Telemetry;

namespace Tolvo.AgeGates.Telemetry;

/// <summary>Logs how gates ended, and once per installation whether the age given was a child's.</summary>
public static class TelemetryEvents
{
    /// <summary>The saved key set once the mixed-audience events have been sent.</summary>
    public const string MixedGateTelemetrySent = "MixedGateTelemetrySent";

    /// <summary>Logs how a gate ended, and after the first age gate the mixed-audience events, once per installation.</summary>
    public static void LogResult(
        string contextName, string location, AgeGateChallengeType challengeType, AgeGateChallengeResult result, int failedAttempts,
        string telemetryLocation)
    {
        var text = result switch
        {
            AgeGateChallengeResult.Cancelled => "Closed",
            AgeGateChallengeResult.Failed => "Failed",
            AgeGateChallengeResult.Success => "Success",
            _ => null,
        };
        if (text is not null)
        {
            LogResultEvent(contextName, location, challengeType, text, failedAttempts, telemetryLocation);
        }

        if (challengeType == AgeGateChallengeType.Age && !SaveManager.Instance.ContainsKey(MixedGateTelemetrySent))
        {
            SaveManager.Instance.Save(MixedGateTelemetrySent, true);
            LogMixedGateEvents();
        }
    }

    /// <summary>Sends a gate's result as an event named by place, kind and result, and as a plain gate event.</summary>
    public static void LogResultEvent(
        string contextName, string location, AgeGateChallengeType challengeType, string result, int failedAttempts,
        string telemetryLocation)
    {
        var telemetryEvent = new TelemetryEvent(contextName.Contains("AgeGate", StringComparison.Ordinal) ? "AgeGate" : contextName);
        if (!string.IsNullOrEmpty(location))
        {
            telemetryEvent.AddParameter("Location", location);
        }

        if (!string.IsNullOrEmpty(result))
        {
            telemetryEvent.AddParameter("Age Gate Result", result);
        }

        telemetryEvent.AddParameter("Failed Attempts", failedAttempts.ToString(CultureInfo.InvariantCulture));
        telemetryEvent.AddParameter("Challenge Type", challengeType.ToString());
        var prefix = string.IsNullOrEmpty(telemetryLocation) ? "" : telemetryLocation + ".";
        TolvoTelemetry.LogEvent($"{prefix}AgeGate.{challengeType}.{result}", telemetryEvent.GetParameters, ignoreWhitelist: true);
        TolvoTelemetry.LogEvent(telemetryEvent, ignoreWhitelist: true);
    }

    /// <summary>Sends whether the saved age is under the adulthood age.</summary>
    public static void LogMixedGateEvents()
    {
        var underage = AgeGate.UserInfo.IsUnderage;
        var telemetryEvent = new TelemetryEvent("MixedGate");
        telemetryEvent.AddParameter("IsUnderage", underage ? "True" : "False");
        TolvoTelemetry.LogEvent(underage ? "MixedGate.UnderAge" : "MixedGate.OverAge", null, ignoreWhitelist: true);
        TolvoTelemetry.LogEvent(telemetryEvent, ignoreWhitelist: true);
    }
}
