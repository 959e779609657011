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
    public const int DefaultMinAge = 0;
    public const int DefaultMaxAge = 114;
    public const string ChangeToLayer = "ChangeToLayer";

    private readonly DateTime _startTime;

    protected AgeGateChallenge(AgeGateViewUi? ui)
    {
        Reset();
        UI = ui;
        _startTime = Time.UtcNow;
    }

    public virtual AgeGateViewUi? UI { get; set; }

    public int AttemptsCount { get; set; }

    public int FailedAttemptsCount { get; set; }

    /// <summary>How many wrong answers end the gate: 2 gives one more try.</summary>
    public virtual int MaxRetryCount { get; set; } = 2;

    public string? Prompt { get; set; }

    public string Title { get; set; } = "";

    public string? TopTitle { get; set; }

    public string? MiddleTitle { get; set; }

    /// <summary>Seconds a result message stays; -1 leaves it to the gate.</summary>
    public float MessageDisplayDelayDuration { get; set; } = -1f;

    public virtual bool EnableResetInputButton => false;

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

    public abstract void DisableUI();

    public abstract void EnableUI();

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

    public abstract bool IsValidResponse(string input);

    /// <summary>Moves the screen onto the layer the parameters name, when they name one.</summary>
    protected void ApplyLayerParameter(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (parameters?.GetValueOrDefault(ChangeToLayer) is string layer && UI.Exists())
        {
            ChangeLayers(UI.Transform, layer);
        }
    }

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
