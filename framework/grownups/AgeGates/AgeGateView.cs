using System.Globalization;
using Tolvo.AgeGates.UI;
using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.Localization;
using Tolvo.Saving;
using Tolvo.Telemetry;
using Tolvo.TouchInput;
using Tolvo.UI.Views;

namespace Tolvo.AgeGates;

/// <summary>
/// The gate screen: it reads what the caller asked for, picks the kind of question, starts the gate, counts successes
/// per firing place and answers the flow with "SUCCESS" or "CLOSE".
/// </summary>
public class AgeGateView : TUIView
{
    [Saved] private AgeGate? _ageGate;
    private readonly Dictionary<string, int> _ageGateSuccessesTracker = [];
    private Action? _opened;
    private Action<AgeGateChallengeResult>? _closed;
    private AgeGateChallengeResult _result = AgeGateChallengeResult.Cancelled;
    private bool _inputMultitouchEnabledValue;
    private object? _viewLoadedParameters;
    private RandomStream? _randomState;
    private string _firingLocation = "";
    private string _location = "";

    /// <summary>The gate on this screen.</summary>
    public AgeGate? AgeGate
    {
        get => _ageGate;
        protected set => _ageGate = value;
    }

    /// <summary>The screen's parts, found under it when it was made.</summary>
    public IAgeGateViewUi? UI { get; protected set; }

    /// <summary>The kind of question a parameter names, as a name, a kind or its number; the default for anything else.</summary>
    public static AgeGateChallengeType ParseChallengeType(object? value) => value switch
    {
        null => AgeGateChallengeType.Default,
        string name => AgeGate.GetChallengeType(name),
        AgeGateChallengeType kind => kind,
        IConvertible number => (AgeGateChallengeType)number.ToInt32(CultureInfo.InvariantCulture),
        _ => AgeGateChallengeType.Default,
    };

    /// <summary>Triggers a flow action over the current screen; nothing without a flow or an action.</summary>
    public static void TriggerFlowAction(string? action, Dictionary<string, object?>? parameters)
    {
        if (!FlowManager.IsInstanceNull && !string.IsNullOrEmpty(action))
        {
            FlowManager.Instance.TriggerAction(action, parameters, null, SceneLoadMode.Additive);
        }
    }

    /// <summary>Seeds the shared generator from the clock, so that no two showings ask alike.</summary>
    public static void ReseedRandom() => Rng.Seed(unchecked((int)Time.LocalNow.Ticks));

    /// <summary>Keeps the shared generator's state, to be put back when the screen closes.</summary>
    public void BackupRandomState() => _randomState = Rng.State;

    /// <summary>Puts back the generator's state kept when the screen loaded, so that replays stay the same.</summary>
    public void RestoreRandomState()
    {
        if (_randomState is not null)
        {
            Rng.State = _randomState.Value;
        }
    }

    /// <summary>Sets the kind of question the gate asks next.</summary>
    public void SetChallengeType(AgeGateChallengeType kind)
    {
        if (_ageGate.Exists())
        {
            _ageGate.ChallengeType = kind;
        }
    }

    /// <summary>Builds and asks the gate's question.</summary>
    public void ActivateAgeGateChallenge() => _ageGate.OrNull()?.ActivateChallenge();

    /// <summary>Shows or hides the question's message.</summary>
    public void SetChallengeMessageActive(bool active) => WithUi(ui => ui.ShowChallengeMessage = active);

    /// <summary>Shows or hides the close button.</summary>
    public void SetCloseButtonActive(bool active) => WithUi(ui => ui.ShowCloseButton = active);

    /// <summary>Lets a tap outside the gate close it, or not.</summary>
    public void SetFullScreenCloseButtonEnabled(bool enabled) => WithUi(ui => ui.FullScreenCloseButtonEnabled = enabled);

    /// <summary>Shows or hides the note that the app is about to be left.</summary>
    public void SetNoteMessageActive(bool active) => WithUi(ui => ui.ShowLeavingAppDisclaimer = active);

    /// <summary>Shows or hides the gate's title.</summary>
    public void SetShowTitle(bool show) => WithUi(ui => ui.ShowTitle = show);

    /// <summary>Reads the caller's parameters, picks the kind of question, asks it and starts hearing the result.</summary>
    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        BackupRandomState();
        ReseedRandom();
        _opened = parameters?.GetValueOrDefault(FlowParameterKeys.OpenedAction) as Action;
        _closed = parameters?.GetValueOrDefault(FlowParameterKeys.ClosedAction) as Action<AgeGateChallengeResult>;
        _location = FromViewKey;
        _viewLoadedParameters = parameters?.GetValueOrDefault(FlowParameterKeys.Parameter);
        if (parameters is not null)
        {
            ApplyParameters(parameters);
        }

        SetChallengeType(DetermineAgeGateType());
        ActivateAgeGateChallenge();
        if (parameters?.GetValueOrDefault(FlowParameterKeys.MaxAttempts) is int attempts && attempts > 0
            && _ageGate.OrNull()?.Challenge is { } challenge)
        {
            challenge.MaxRetryCount = attempts;
        }

        TolvoTelemetry.LogEvent($"{LocationPrefix}AgeGate.{KindName}.Open", null, ignoreWhitelist: true);
        RegisterDelegates();
    }

    /// <summary>Tells the caller that the gate has opened.</summary>
    public override void OpenView(Dictionary<string, object?>? parameters)
    {
        base.OpenView(parameters);
        _opened?.Invoke();
    }

    /// <summary>Reports how the gate ended, to telemetry and to the caller, and gives multi-touch back.</summary>
    public override void CloseView(Dictionary<string, object?>? parameters)
    {
        UnregisterDelegates();
        base.CloseView(parameters);
        TolvoTelemetry.LogEvent("AgeGate", CloseTelemetry(), ignoreWhitelist: false);
        _closed?.Invoke(_result);
        Input.MultiTouchEnabled = _inputMultitouchEnabledValue;
    }

    /// <summary>Puts back the generator's state.</summary>
    public override void OnViewClosed()
    {
        base.OnViewClosed();
        RestoreRandomState();
    }

    /// <summary>Finds the screen's parts, and turns multi-touch off and cancels the touches held, while the gate is up.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        UI ??= GetComponentInChildren<IAgeGateViewUi>(includeInactive: true);
        _inputMultitouchEnabledValue = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = false;
        if (!TouchManager.IsInstanceNull)
        {
            TouchManager.Instance.CancelAllTouches();
        }
    }

    /// <summary>The configuration's kind, or this place's own, unless the caller insists on its kind.</summary>
    private AgeGateChallengeType DetermineAgeGateType()
    {
        if (Parameters?.GetValueOrDefault(FlowParameterKeys.ForceBuilderChallengeType) is not true
            && _ageGate.OrNull()?.Configuration is { } configuration)
        {
            var kind = configuration.AgeGateChallengeType;
            if (_firingLocation.Length > 0 && configuration.GetLocationOverride(_firingLocation) is var located
                && located != AgeGateChallengeType.Default && located != kind)
            {
                kind = located;
            }

            if (kind != AgeGateChallengeType.Default)
            {
                return kind;
            }
        }

        return ParseChallengeType(Parameters?.GetValueOrDefault(FlowParameterKeys.ChallengeType));
    }

    private void ApplyParameters(Dictionary<string, object?> parameters)
    {
        var gate = _ageGate.OrNull();
        foreach (var (key, value) in parameters)
        {
            switch (key)
            {
                case FlowParameterKeys.ChallengeObserver when gate is not null:
                    gate.ChallengeObserver = value as IAgeGateChallengeObserver;
                    break;
                case FlowParameterKeys.SaveBirthYear when gate is not null && value is bool save:
                    gate.SaveBirthYear = save;
                    break;
                case FlowParameterKeys.ShowChallengeMessage when value is bool show:
                    SetChallengeMessageActive(show);
                    break;
                case FlowParameterKeys.ShowCloseMessage when value is bool show:
                    SetCloseButtonActive(show);
                    break;
                case FlowParameterKeys.FullScreenCloseButton when value is bool enabled:
                    SetFullScreenCloseButtonEnabled(enabled);
                    break;
                case FlowParameterKeys.ShowResultMessage when gate is not null && value is bool show:
                    gate.ShowResultMessage = show;
                    break;
                case FlowParameterKeys.ShowNoteMessage when value is bool show:
                    SetNoteMessageActive(show);
                    break;
                case FlowParameterKeys.ShowTitle when value is bool show:
                    SetShowTitle(show);
                    break;
                case FlowParameterKeys.AgeGateFiringLocation:
                    _firingLocation = value as string ?? "";
                    break;
                case FlowParameterKeys.ChallengeParameters when gate is not null:
                    gate.ChallengeParameters = value as Dictionary<string, object?>;
                    break;
            }
        }

        if (gate?.Labels is { } labels)
        {
            // A note key that is no text counts as none, so that the leaving note is still looked up rather than shown as a key.
            labels.BottomTitle = parameters.GetValueOrDefault(FlowParameterKeys.NoteMessage) is string note
                ? AgeGateUtilities.GetLocalizedText(note, AgeGateBuilder.DefaultNoteMessage) ?? ""
                : AgeGateUtilities.GetLocalizedText(AgeGateBuilder.DefaultNoteMessage, null) ?? "";
        }

        if (gate is not null && parameters.GetValueOrDefault(FlowParameterKeys.TitleMessage) is { } title
            && CoreServices.TryGet<ILocalizationService>(out var localization))
        {
            gate.LocalizedTitle = localization.GetText(title.ToString() ?? "") ?? "";
        }
    }

    private void RegisterDelegates()
    {
        if (_ageGate.Exists())
        {
            _ageGate.ResultReceived += OnAgeGateResultReceived;
        }

        WithUi(ui => ui.CloseButtonAction = OnCloseButtonReleased);
    }

    private void UnregisterDelegates()
    {
        if (_ageGate.Exists())
        {
            _ageGate.ResultReceived -= OnAgeGateResultReceived;
        }

        WithUi(ui => ui.CloseButtonAction = null);
    }

    private void OnCloseButtonReleased() => TriggerFlowAction(FlowActionKeys.Close, null);

    private void OnAgeGateResultReceived(AgeGateChallengeResult result)
    {
        _result = result;
        var parameters = new Dictionary<string, object?>
        {
            [FlowActionKeys.Parameter] = _viewLoadedParameters,
            [FlowActionKeys.Result] = result,
        };
        var action = FlowActionKeys.Close;
        if (result == AgeGateChallengeResult.Success)
        {
            action = FlowActionKeys.Success;
            if (_firingLocation.Length > 0)
            {
                SendTelemetryAgeGateSuccess();
            }
        }

        TriggerFlowAction(action, parameters);
    }

    /// <summary>Counts one more success at the firing place, in the save and as a user property.</summary>
    private void SendTelemetryAgeGateSuccess()
    {
        var key = SuccessesKeyPrefix + _firingLocation;
        var count = SaveManager.Instance.Load(key, 0) + 1;
        _ageGateSuccessesTracker[_firingLocation] = count;
        SaveManager.Instance.Save(key, count, allowICloud: true);
        Detolvo.Log($"Times age gate at {_firingLocation} has been passed successfully: {count}");
        TolvoTelemetry.SetUserProperties(new Dictionary<string, object> { [$"{_firingLocation}_AgeGateSuccess"] = count });
    }

    private Dictionary<string, string> CloseTelemetry()
    {
        var gate = _ageGate.OrNull();
        return new Dictionary<string, string>
        {
            ["result"] = (gate?.Result ?? AgeGateChallengeResult.Cancelled).ToString(),
            ["type"] = KindName,
            ["location"] = _firingLocation.Length > 0 ? _firingLocation : _location,
            ["failedAttempts"] = (gate?.Challenge?.AttemptsCount ?? 0).ToString(CultureInfo.InvariantCulture),
        };
    }

    private string LocationPrefix => _firingLocation.Length > 0 ? _firingLocation + "." : "";

    private string KindName => (_ageGate.OrNull()?.ChallengeType ?? AgeGateChallengeType.Default).ToString();

    private void WithUi(Action<IAgeGateViewUi> change)
    {
        if (UI is { } ui)
        {
            change(ui);
        }
    }

    /// <summary>The start of the saved key that counts a firing place's successes.</summary>
    public const string SuccessesKeyPrefix = "AGE_GATE_SUCCESSES_";

    /// <summary>The parameters the gate screen reads.</summary>
    public static class FlowParameterKeys
    {
        /// <summary>The look of the screen.</summary>
        public const string Style = StyleParam;
        /// <summary>The handler called with the result when the screen closes.</summary>
        public const string ClosedAction = "CLOSED_ACTION";
        /// <summary>The handler called when the screen opens.</summary>
        public const string OpenedAction = "OPENED_ACTION";
        /// <summary>How many wrong answers end the gate; 0 or less keeps the question's own.</summary>
        public const string MaxAttempts = "MAX_ATTEMPTS";
        /// <summary>Whether a birth-year question keeps the year given.</summary>
        public const string SaveBirthYear = "SAVE_BIRTHYEAR";
        /// <summary>Whether the question's message shows.</summary>
        public const string ShowChallengeMessage = "SHOW_CHALLENGE_MESSAGE";
        /// <summary>Whether the gate's title shows.</summary>
        public const string ShowTitle = "SHOW_TITLE";
        /// <summary>Whether the close button shows.</summary>
        public const string ShowCloseMessage = "SHOW_CLOSE_MESSAGE";
        /// <summary>Whether the result's message shows.</summary>
        public const string ShowResultMessage = "SHOW_RESULT_MESSAGE";
        /// <summary>Whether the note that the app is about to be left shows.</summary>
        public const string ShowNoteMessage = "SHOW_NOTE_MESSAGE";
        /// <summary>Whether a tap outside the gate closes it.</summary>
        public const string FullScreenCloseButton = "FULL_SCREEN_CLOSE_BUTTON";
        /// <summary>The entries handed to the question when it is built.</summary>
        public const string ChallengeParameters = "CHALLENGE_PARAMETERS";
        /// <summary>The text key of the note under the gate.</summary>
        public const string NoteMessage = "NOTE_MESSAGE";
        /// <summary>Whether the caller's kind of question wins over the configuration's.</summary>
        public const string ForceBuilderChallengeType = "FORCE_BUILDER_CHALLENGE_TYPE";
        /// <summary>The text key of a message shown in place of the question's title.</summary>
        public const string TitleMessage = "TITLE_MESSAGE";
        /// <summary>Hears the questions, answers and responses.</summary>
        public const string ChallengeObserver = "CHALLENGE_OBSERVER";
        /// <summary>The caller's kind of question, as a name, a kind or its number.</summary>
        public const string ChallengeType = "CHALLENGE_TYPE";
        /// <summary>The place the gate was fired from, for telemetry, its success count and its override.</summary>
        public const string AgeGateFiringLocation = "AGE_GATE_FIRING_LOCATION";
        /// <summary>A value handed back to the caller with the result.</summary>
        public const string Parameter = "PARAMETER";

        /// <summary>The actions the gate screen answers with.</summary>
        public static class Actions
        {
            /// <summary>The action that answers a passed gate.</summary>
            public const string Success = FlowActionKeys.Success;
            /// <summary>The action that answers a gate closed or failed.</summary>
            public const string Close = FlowActionKeys.Close;
        }
    }

    /// <summary>The actions the gate screen answers with, and their parameters.</summary>
    public static class FlowActionKeys
    {
        /// <summary>The action that answers a passed gate.</summary>
        public const string Success = "SUCCESS";
        /// <summary>The action that answers a gate closed or failed.</summary>
        public const string Close = "CLOSE";
        /// <summary>The caller's value handed back with the result.</summary>
        public const string Parameter = "PARAMETER";
        /// <summary>How the gate ended, as an <see cref="AgeGateChallengeResult"/>.</summary>
        public const string Result = "RESULT";
        /// <summary>A parameter naming a place; no screen sends it now.</summary>
        public const string Location = "LOCATION";
        /// <summary>A parameter naming a title; no screen sends it now.</summary>
        public const string Title = "TITLE";
    }
}
