using Tolvo.Flow;
using Tolvo.UI;

namespace Tolvo.AgeGates;

/// <summary>One showing of a gate: fill in its settings, show it, and hear how it ended.</summary>
public class AgeGateBuilder
{
    public const string DefaultFlowAction = "GO_TO_AGE_GATE";
    public const string DefaultNoteMessage = "AGEGATE_LEAVING_APP";

    // Field-like events swap their handler lists atomically, so subscribers on other threads are safe.
    public event Action? Cancelled;

    public event Action<AgeGateChallengeResult>? Closed;

    public event Action? Failed;

    public event Action? Opened;

    public event Action? Succeeded;

    public IAgeGateChallengeObserver? ChallengeObserver { get; set; }

    /// <summary>Extra entries for the gate screen; they replace built ones of the same key.</summary>
    public Dictionary<string, object?> FlowParameters { get; } = [];

    /// <summary>What the question kinds that take parameters receive.</summary>
    public Dictionary<string, object?> ChallengeParameters { get; } = [];

    public AgeGateChallengeType ChallengeType { get; set; } = AgeGateChallengeType.Default;

    public TUIStyleResource? Style { get; set; }

    public bool SaveBirthYear { get; set; }

    public bool ShowChallengeMessage { get; set; } = true;

    public bool ShowTitle { get; set; } = true;

    public bool ShowCloseButton { get; set; } = true;

    public bool ShowResultMessage { get; set; } = true;

    public bool ShowLeavingAgeGate { get; set; } = true;

    public bool FullScreenCloseButtonEnabled { get; set; } = true;

    public int MaxAttempts { get; set; } = 2;

    public string FlowAction { get; set; } = DefaultFlowAction;

    public string NoteMessage { get; set; } = DefaultNoteMessage;

    /// <summary>Whether <see cref="ChallengeType"/> wins over the kind the configuration names.</summary>
    public bool ForceBuilderChallengeType { get; set; }

    /// <summary>The localisation key of a message shown in place of the question's title; empty for none.</summary>
    public string TitleMessage { get; set; } = "";

    public Dictionary<string, object?> CreateFlowParameters()
    {
        // The closing handlers are those subscribed now; the result events are read when the gate closes.
        Action<AgeGateChallengeResult> closed = OnClosed;
        closed += Closed;
        var parameters = new Dictionary<string, object?>
        {
            [AgeGateView.FlowParameterKeys.Style] = Style,
            [AgeGateView.FlowParameterKeys.ClosedAction] = closed,
            [AgeGateView.FlowParameterKeys.OpenedAction] = (Action)OnOpened,
            [AgeGateView.FlowParameterKeys.MaxAttempts] = MaxAttempts,
            [AgeGateView.FlowParameterKeys.SaveBirthYear] = SaveBirthYear,
            [AgeGateView.FlowParameterKeys.ShowChallengeMessage] = ShowChallengeMessage,
            [AgeGateView.FlowParameterKeys.ShowTitle] = ShowTitle,
            [AgeGateView.FlowParameterKeys.ShowCloseMessage] = ShowCloseButton,
            [AgeGateView.FlowParameterKeys.ShowResultMessage] = ShowResultMessage,
            [AgeGateView.FlowParameterKeys.ShowNoteMessage] = ShowLeavingAgeGate,
            [AgeGateView.FlowParameterKeys.FullScreenCloseButton] = FullScreenCloseButtonEnabled,
            [AgeGateView.FlowParameterKeys.ChallengeParameters] = ChallengeParameters,
            [AgeGateView.FlowParameterKeys.NoteMessage] = NoteMessage,
            [AgeGateView.FlowParameterKeys.ForceBuilderChallengeType] = ForceBuilderChallengeType,
            [AgeGateView.FlowParameterKeys.TitleMessage] = TitleMessage,
            [AgeGateView.FlowParameterKeys.ChallengeObserver] = ChallengeObserver,
        };
        if (ChallengeType != AgeGateChallengeType.Default)
        {
            parameters[AgeGateView.FlowParameterKeys.ChallengeType] = ChallengeType;
        }

        foreach (var (key, value) in FlowParameters)
        {
            parameters[key] = value;
        }

        return parameters;
    }

    public void ShowAgeGate() => ShowAgeGate(CreateFlowParameters());

    public void ShowAgeGate(Dictionary<string, object?> parameters)
    {
        if (!string.IsNullOrEmpty(FlowAction) && !FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction(FlowAction, parameters, null, SceneLoadMode.Additive);
        }
    }

    private void OnClosed(AgeGateChallengeResult result)
    {
        switch (result)
        {
            case AgeGateChallengeResult.Success:
                Succeeded?.Invoke();
                break;
            case AgeGateChallengeResult.Failed:
                Failed?.Invoke();
                break;
            case AgeGateChallengeResult.Cancelled:
                Cancelled?.Invoke();
                break;
        }
    }

    private void OnOpened() => Opened?.Invoke();
}
