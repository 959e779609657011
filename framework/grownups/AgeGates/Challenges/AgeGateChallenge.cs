using System.Globalization;
using Tolvo.AgeGates.UI;
using Tolvo.Core;

namespace Tolvo.AgeGates.Challenges;

/// <summary>
/// A question a gate asks: it counts the attempts and turns each into success, another try or failure. The counters run
/// over all the questions of one gate.
/// </summary>
public abstract class AgeGateChallenge : IAgeGateChallengeUI
{
    /// <summary>The youngest age a question accepts when the configuration sets none.</summary>
    public const int DefaultMinAge = 0;
    /// <summary>The oldest age a question accepts when the configuration sets none.</summary>
    public const int DefaultMaxAge = 114;
    /// <summary>The parameter naming the rendering layer the gate screen moves to.</summary>
    public const string ChangeToLayer = "ChangeToLayer";

    private readonly DateTime _startTime;

    /// <summary>A question shown on those parts of the gate screen, drawn at once.</summary>
    protected AgeGateChallenge(AgeGateViewUi? ui)
    {
        Reset();
        UI = ui;
        _startTime = Time.UtcNow;
    }

    /// <summary>The gate screen's parts the question arranges; null when it runs without a screen.</summary>
    public virtual AgeGateViewUi? UI { get; set; }

    /// <summary>How many answers were tried.</summary>
    public int AttemptsCount { get; set; }

    /// <summary>How many tried answers were wrong.</summary>
    public int FailedAttemptsCount { get; set; }

    /// <summary>How many wrong answers end the gate: 2 gives one more try.</summary>
    public virtual int MaxRetryCount { get; set; } = 2;

    /// <summary>The question's prompt under the title; null for none.</summary>
    public string? Prompt { get; set; }

    /// <summary>The question's title, in the current language.</summary>
    public string Title { get; set; } = "";

    /// <summary>The line above the question; null for none.</summary>
    public string? TopTitle { get; set; }

    /// <summary>The line between the question's parts; null for none.</summary>
    public string? MiddleTitle { get; set; }

    /// <summary>Seconds a result message stays; -1 leaves it to the gate.</summary>
    public float MessageDisplayDelayDuration { get; set; } = -1f;

    /// <summary>Whether the keypad shows its reset key for this question.</summary>
    public virtual bool EnableResetInputButton => false;

    /// <summary>Whether the keypad shows its OK key for this question.</summary>
    public virtual bool EnableOkButton => false;

    /// <summary>Whether every key press is an attempt; the question ignores inputs of the wrong length.</summary>
    public virtual bool ChallengeOnButtonPress => true;

    /// <summary>The most characters the input takes; negative for no limit.</summary>
    public virtual int MaxInputLength => -1;

    /// <summary>Puts an object and all below it on a rendering layer.</summary>
    public static void ChangeLayers(Transform? transform, string layerName)
    {
        var layer = Layers.Find(layerName);
        if (layer < 0)
        {
            Detolvo.LogError($"\"{layerName}\" can't be found at the correct position in your list of layers. Please add it at position 31.");
            return;
        }

        SetLayer(transform, layer);
    }

    /// <summary>Puts the screen back as it was before the question arranged it.</summary>
    public abstract void DisableUI();

    /// <summary>Arranges the screen for this question's kind of input.</summary>
    public abstract void EnableUI();

    /// <summary>Counts and judges the attempt, reporting it to telemetry and the caller: right, another try, or failed.</summary>
    public virtual void Attempt(string input, Action<AgeGateChallengeResponse>? onResponse)
    {
        AttemptsCount++;
        AgeGateChallengeResponse response;
        if (IsValidResponse(input))
        {
            response = AgeGateChallengeResponse.Success;
        }
        else
        {
            FailedAttemptsCount++;
            response = FailedAttemptsCount < MaxRetryCount ? AgeGateChallengeResponse.Retry : AgeGateChallengeResponse.Fail;
        }

        LogAttemptGateTelemetry(response);
        onResponse?.Invoke(response);
    }

    /// <summary>Draws a new question.</summary>
    public abstract void Reset();

    /// <summary>Whether the input is a right answer.</summary>
    public abstract bool IsValidResponse(string input);

    /// <summary>Moves the screen onto the layer the parameters name, when they name one.</summary>
    protected void ApplyLayerParameter(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (parameters?.GetValueOrDefault(ChangeToLayer) is string layer && UI.Exists())
        {
            ChangeLayers(UI.Transform, layer);
        }
    }

    /// <summary>Sends the attempt event with the time taken, the attempts and whether this one passed.</summary>
    protected void LogAttemptGateTelemetry(AgeGateChallengeResponse response)
    {
        var seconds = (long)(Time.UtcNow - _startTime).TotalSeconds;
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.Duration, seconds.ToString(CultureInfo.InvariantCulture));
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.Attempts, AttemptsCount.ToString(CultureInfo.InvariantCulture));
        AgeGateTelemetry.AddProperty(
            AgeGateTelemetry.AttemptResult, response == AgeGateChallengeResponse.Success ? "Succeed" : "Failed");
        AgeGateTelemetry.AttemptAgeGate();
    }

    private static void SetLayer(Transform? transform, int layer)
    {
        if (!transform.Exists())
        {
            return;
        }

        transform.SceneObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            SetLayer(transform.GetChild(i), layer);
        }
    }
}
