using Tolvo.Flow;
using Tolvo.UI;

namespace Tolvo.AgeGates;

/// <summary>One showing of a gate: fill in its settings, show it, and hear how it ended.</summary>
public class AgeGateBuilder
{
    /// <summary>The flow action that opens the gate screen.</summary>
    public const string DefaultFlowAction = "GO_TO_AGE_GATE";
    /// <summary>The text key of the note that a grown-up is about to leave the app.</summary>
    public const string DefaultNoteMessage = "AGEGATE_LEAVING_APP";

    // Field-like events swap their handler lists atomically, so subscribers on other threads are safe.
    /// <summary>Raised when the gate was closed without an answer.</summary>
    public event Action? Cancelled;

    /// <summary>Raised when the gate closes, with how it ended, after the result's own event.</summary>
    public event Action<AgeGateChallengeResult>? Closed;

    /// <summary>Raised when the gate was failed.</summary>
    public event Action? Failed;

    /// <summary>Raised when the gate screen has opened.</summary>
    public event Action? Opened;

    /// <summary>Raised when the gate was passed.</summary>
    public event Action? Succeeded;

    /// <summary>Hears the questions, answers and responses of this showing; null for none.</summary>
    public IAgeGateChallengeObserver? ChallengeObserver { get; set; }

    /// <summary>Extra entries for the gate screen; they replace built ones of the same key.</summary>
    public Dictionary<string, object?> FlowParameters { get; } = [];

    /// <summary>What the question kinds that take parameters receive.</summary>
    public Dictionary<string, object?> ChallengeParameters { get; } = [];

    /// <summary>The kind of question to ask; with the default the configuration or the screen picks it.</summary>
    public AgeGateChallengeType ChallengeType { get; set; } = AgeGateChallengeType.Default;

    /// <summary>The look of the gate screen; null for its own.</summary>
    public TUIStyleResource? Style { get; set; }

    /// <summary>Whether a birth-year question keeps the year given.</summary>
    public bool SaveBirthYear { get; set; }

    /// <summary>Whether the question's message shows.</summary>
    public bool ShowChallengeMessage { get; set; } = true;

    /// <summary>Whether the gate's title shows.</summary>
    public bool ShowTitle { get; set; } = true;

    /// <summary>Whether the close button shows.</summary>
    public bool ShowCloseButton { get; set; } = true;

    /// <summary>Whether the result's message shows for a moment before the gate goes on.</summary>
    public bool ShowResultMessage { get; set; } = true;

    /// <summary>Whether the note that the app is about to be left shows.</summary>
    public bool ShowLeavingAgeGate { get; set; } = true;

    /// <summary>Whether a tap outside the gate closes it.</summary>
    public bool FullScreenCloseButtonEnabled { get; set; } = true;

    /// <summary>How many wrong answers end the gate; 2 by default, which gives one more try.</summary>
    public int MaxAttempts { get; set; } = 2;

    /// <summary>The flow action that opens the gate screen; empty shows nothing.</summary>
    public string FlowAction { get; set; } = DefaultFlowAction;

    /// <summary>The text key of the note under the gate.</summary>
    public string NoteMessage { get; set; } = DefaultNoteMessage;

    /// <summary>Whether <see cref="ChallengeType"/> wins over the kind the configuration names.</summary>
    public bool ForceBuilderChallengeType { get; set; }

    /// <summary>The localisation key of a message shown in place of the question's title; empty for none.</summary>
    public string TitleMessage { get; set; } = "";

    /// <summary>The gate screen's parameters from these settings, the handlers subscribed now and the extra entries.</summary>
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

    /// <summary>Shows the gate with the parameters of these settings.</summary>
    public void ShowAgeGate() => ShowAgeGate(CreateFlowParameters());

    /// <summary>Opens the gate screen over the current one with those parameters; nothing without a flow or an action.</summary>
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
