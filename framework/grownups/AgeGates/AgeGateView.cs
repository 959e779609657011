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

    public AgeGate? AgeGate
    {
        get => _ageGate;
        protected set => _ageGate = value;
    }

    public IAgeGateViewUi? UI { get; protected set; }

    public static AgeGateChallengeType ParseChallengeType(object? value) => value switch
    {
        null => AgeGateChallengeType.Default,
        string name => AgeGate.GetChallengeType(name),
        AgeGateChallengeType kind => kind,
        IConvertible number => (AgeGateChallengeType)number.ToInt32(CultureInfo.InvariantCulture),
        _ => AgeGateChallengeType.Default,
    };

    public static void TriggerFlowAction(string? action, Dictionary<string, object?>? parameters)
    {
        if (!FlowManager.IsInstanceNull && !string.IsNullOrEmpty(action))
        {
            FlowManager.Instance.TriggerAction(action, parameters, null, SceneLoadMode.Additive);
        }
    }

    /// <summary>Seeds the shared generator from the clock, so that no two showings ask alike.</summary>
    public static void ReseedRandom() => Rng.Seed(unchecked((int)Time.LocalNow.Ticks));

    public void BackupRandomState() => _randomState = Rng.State;

    public void RestoreRandomState()
    {
        if (_randomState is not null)
        {
            Rng.State = _randomState.Value;
        }
    }

    public void SetChallengeType(AgeGateChallengeType kind)
    {
        if (_ageGate.Exists())
        {
            _ageGate.ChallengeType = kind;
        }
    }

    public void ActivateAgeGateChallenge() => _ageGate.OrNull()?.ActivateChallenge();

    public void SetChallengeMessageActive(bool active) => WithUi(ui => ui.ShowChallengeMessage = active);

    public void SetCloseButtonActive(bool active) => WithUi(ui => ui.ShowCloseButton = active);

    public void SetFullScreenCloseButtonEnabled(bool enabled) => WithUi(ui => ui.FullScreenCloseButtonEnabled = enabled);

    public void SetNoteMessageActive(bool active) => WithUi(ui => ui.ShowLeavingAppDisclaimer = active);

    public void SetShowTitle(bool show) => WithUi(ui => ui.ShowTitle = show);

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

    public override void OpenView(Dictionary<string, object?>? parameters)
    {
        base.OpenView(parameters);
        _opened?.Invoke();
    }

    public override void CloseView(Dictionary<string, object?>? parameters)
    {
        UnregisterDelegates();
        base.CloseView(parameters);
        TolvoTelemetry.LogEvent("AgeGate", CloseTelemetry(), ignoreWhitelist: false);
        _closed?.Invoke(_result);
        Input.MultiTouchEnabled = _inputMultitouchEnabledValue;
    }

    public override void OnViewClosed()
    {
        base.OnViewClosed();
        RestoreRandomState();
    }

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

    public const string SuccessesKeyPrefix = "AGE_GATE_SUCCESSES_";

    /// <summary>The parameters the gate screen reads.</summary>
    public static class FlowParameterKeys
    {
        public const string Style = StyleParam;
        public const string ClosedAction = "CLOSED_ACTION";
        public const string OpenedAction = "OPENED_ACTION";
        public const string MaxAttempts = "MAX_ATTEMPTS";
        public const string SaveBirthYear = "SAVE_BIRTHYEAR";
        public const string ShowChallengeMessage = "SHOW_CHALLENGE_MESSAGE";
        public const string ShowTitle = "SHOW_TITLE";
        public const string ShowCloseMessage = "SHOW_CLOSE_MESSAGE";
        public const string ShowResultMessage = "SHOW_RESULT_MESSAGE";
        public const string ShowNoteMessage = "SHOW_NOTE_MESSAGE";
        public const string FullScreenCloseButton = "FULL_SCREEN_CLOSE_BUTTON";
        public const string ChallengeParameters = "CHALLENGE_PARAMETERS";
        public const string NoteMessage = "NOTE_MESSAGE";
        public const string ForceBuilderChallengeType = "FORCE_BUILDER_CHALLENGE_TYPE";
        public const string TitleMessage = "TITLE_MESSAGE";
        public const string ChallengeObserver = "CHALLENGE_OBSERVER";
        public const string ChallengeType = "CHALLENGE_TYPE";
        public const string AgeGateFiringLocation = "AGE_GATE_FIRING_LOCATION";
        public const string Parameter = "PARAMETER";

        /// <summary>The actions the gate screen answers with.</summary>
        public static class Actions
        {
            public const string Success = FlowActionKeys.Success;
            public const string Close = FlowActionKeys.Close;
        }
    }

    /// <summary>The actions the gate screen answers with, and their parameters.</summary>
    public static class FlowActionKeys
    {
        public const string Success = "SUCCESS";
        public const string Close = "CLOSE";
        public const string Parameter = "PARAMETER";
        public const string Result = "RESULT";
        public const string Location = "LOCATION";
        public const string Title = "TITLE";
    }
}
