using System.Globalization;
using Tolvo.AgeGates;
using Tolvo.Telemetry;

namespace Tolvo.Legal.AgeGates;

/// <summary>Reports the legal notice's gate: when it is shown, each attempt, and how it ended.</summary>
public sealed class LegalAgeGateChallengeObserver(string instructionKey) : IAgeGateChallengeObserver
{
    /// <summary>The gate type that the notice's gate events carry.</summary>
    public const string ContextID = "Eula";

    private int _attemptCount;
    private string _attemptInput = "";
    private DateTime _initialChallengeTime;

    /// <summary>The text key of the notice's instruction, sent with every event.</summary>
    public string InstructionKey { get; } = instructionKey;

    /// <summary>Sends "OpenMathGate" with the kind and what the question showed.</summary>
    public static void LogOpenMathGateEvent(AgeGateChallengeType type, string text, string instructionKey) =>
        TolvoTelemetry.LogEvent("OpenMathGate", Shown(type, text, instructionKey));

    /// <summary>Sends "AttemptMathGate" with the count and outcome, and the input only where it is no personal answer.</summary>
    public static void LogAttemptMathGateEvent(AgeGateChallengeType type, string text, string instructionKey, string attemptInput,
        int attemptCount, bool didSucceed)
    {
        ArgumentNullException.ThrowIfNull(attemptInput);
        ArgumentOutOfRangeException.ThrowIfNegative(attemptCount);
        var parameters = Shown(type, text, instructionKey);
        parameters["attempt_count"] = attemptCount.ToString(CultureInfo.InvariantCulture);
        parameters["attempt_success"] = didSucceed ? "TRUE" : "FALSE";

        // What was typed is a sum or a row of digits only for these kinds; any other kind's input is the grown-up's own.
        if (type is AgeGateChallengeType.Multiplication or AgeGateChallengeType.Sequence)
        {
            parameters["gate_value_input"] = attemptInput;
        }

        TolvoTelemetry.LogEvent("AttemptMathGate", parameters);
    }

    /// <summary>Sends "CloseMathGate" with how it ended and the whole seconds it was open.</summary>
    public static void LogCloseMathGateEvent(AgeGateChallengeType type, string text, string instructionKey, TimeSpan duration,
        AgeGateChallengeResponse response)
    {
        var parameters = Shown(type, text, instructionKey);
        parameters["close_reason"] = response.ToString();
        parameters["duration"] = ((long)duration.TotalSeconds).ToString(CultureInfo.InvariantCulture);
        TolvoTelemetry.LogEvent("CloseMathGate", parameters);
    }

    /// <summary>Notes the start and reports the opening, at the first question only.</summary>
    public void OnChallengePresented(AgeGate subject)
    {
        ArgumentNullException.ThrowIfNull(subject);
        _attemptInput = "";
        if (_attemptCount == 0)
        {
            _initialChallengeTime = Time.UtcNow;
            LogOpenMathGateEvent(subject.ChallengeType, PromptOf(subject), InstructionKey);
        }
    }

    /// <summary>Keeps the answer tried and counts it.</summary>
    public void OnChallengeAttempted(AgeGate subject, string input)
    {
        ArgumentNullException.ThrowIfNull(subject);
        _attemptInput = input;
        _attemptCount++;
    }

    /// <summary>Reports the attempt, and the closing once the gate is passed or failed.</summary>
    public void OnChallengeResponseReceived(AgeGate subject, AgeGateChallengeResponse response)
    {
        ArgumentNullException.ThrowIfNull(subject);
        LogAttemptMathGateEvent(subject.ChallengeType, PromptOf(subject), InstructionKey, _attemptInput, _attemptCount,
            response == AgeGateChallengeResponse.Success);
        if (response is AgeGateChallengeResponse.Fail or AgeGateChallengeResponse.Success)
        {
            LogCloseMathGateEvent(subject.ChallengeType, PromptOf(subject), InstructionKey, Time.UtcNow - _initialChallengeTime, response);
        }
    }

    private static string PromptOf(AgeGate subject) => subject.Challenge?.Prompt ?? "";

    private static Dictionary<string, string> Shown(AgeGateChallengeType type, string text, string instructionKey)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(instructionKey);
        return new()
        {
            ["gate_type"] = ContextID,
            ["gate_value_shown"] = text,
            ["math_type"] = type.ToString(),
            ["text_string_id"] = instructionKey,
        };
    }
}
