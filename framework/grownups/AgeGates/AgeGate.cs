using System.Globalization;
using System.Text;
using Tolvo.AgeGates.Challenges;
using Tolvo.AgeGates.Configurations;
using Tolvo.AgeGates.Initialization;
using Tolvo.AgeGates.UI;
using Tolvo.Core;
using Tolvo.Saving;
using Tolvo.UI;

namespace Tolvo.AgeGates;

/// <summary>
/// The gate on the gate screen: it asks one question, gathers the keys pressed, shows whether the answer was right,
/// asks again or finishes, and reports the result once.
/// </summary>
public class AgeGate : Component
{
    public const string FailMessageKey = "AGEGATE_FAIL";
    public const string TryMessageKey = "AGEGATE_TRY";
    public const string ValidMessageKey = "AGEGATE_VALID";
    public const string DigitKeyFormat = "AGEGATE_DIGIT_{0}";

    private static UserInfo? s_userInfo;

    [Saved] private AgeGateEventSystemInitializer? _eventSystemInitializer;
    [Saved] private AgeGateChallengeType _challengeType = AgeGateChallengeType.Sequence;
    [Saved] private float _messageDisplayDelayDuration = 1f;
    [Saved] private bool _saveBirthYear;
    [Saved] private bool _showResultMessage = true;
    [Saved] private AgeGateViewUi? _ageGateViewUI;
    [Saved] private TUIDropdown? _dropdown;
    [Saved] private TUIButton? _dropdownConfirm;
    private Action? _postWaitActions;
    private AutoTimer? _waitTimer;

    public event Action<AgeGateChallengeResult>? ResultReceived;

    /// <summary>The user's saved birth year, shared by every gate of the run.</summary>
    public static UserInfo UserInfo => s_userInfo ??= LoadUserInfo();

    public AgeGateEventSystemInitializer? EventSystemInitializer => _eventSystemInitializer;

    public AgeGateConfiguration? Configuration { get; private set; }

    public AgeGateConfiguration? AgeGateConfiguration => Configuration;

    /// <summary>The raw values of the keys typed so far.</summary>
    public StringBuilder UserInput { get; } = new();

    /// <summary>The texts shown on the keys typed so far.</summary>
    public StringBuilder LocalizedUserInput { get; } = new();

    public IAgeGateKeypad? Keypad { get; private set; }

    public IAgeGateLabels? Labels { get; private set; }

    public AgeGateViewUi? ViewUi => _ageGateViewUI;

    public AgeGateChallengeType ChallengeType
    {
        get => _challengeType;
        set => _challengeType = value;
    }

    public AgeGateChallengeResult Result { get; protected set; } = AgeGateChallengeResult.Cancelled;

    public AgeGateChallenge? Challenge { get; private set; }

    public bool SaveBirthYear
    {
        get => _saveBirthYear;
        set => _saveBirthYear = value;
    }

    public bool ShowResultMessage
    {
        get => _showResultMessage;
        set => _showResultMessage = value;
    }

    public float MessageDisplayDelayDuration
    {
        get => _messageDisplayDelayDuration;
        set => _messageDisplayDelayDuration = value;
    }

    public Dictionary<string, object?>? ChallengeParameters { get; set; }

    /// <summary>A text shown as the detailed message in place of the question's title; empty for none.</summary>
    public string LocalizedTitle { get; set; } = "";

    public IAgeGateChallengeObserver? ChallengeObserver { get; set; }

    public int MaxRetryCount
    {
        get => GetMaxRetryCount();
        set => SetMaxRetryCount(value);
    }

    /// <summary>Whether a result message is showing or the result is set; keys and confirmations wait meanwhile.</summary>
    protected bool IsAnswering => _waitTimer is { IsStarted: true } || Result != AgeGateChallengeResult.Cancelled;

    public static AgeGateChallengeType GetChallengeType(string? name) => name switch
    {
        AccessCodeChallenge.Name => AgeGateChallengeType.AccessCode,
        MultiplicationChallenge.Name => AgeGateChallengeType.Multiplication,
        ShapeChallenge.ChallengeName => AgeGateChallengeType.Shape,
        BirthYearChallenge.Name => AgeGateChallengeType.BirthYear,
        SequenceChallenge.Name => AgeGateChallengeType.Sequence,
        ShapeImageChallenge.Name => AgeGateChallengeType.ShapeImage,
        ExitGateChallenge.Name => AgeGateChallengeType.ExitGate,
        ExitGateImageChallenge.Name => AgeGateChallengeType.ExitShapeImage,
        DropdownChallenge.Name => AgeGateChallengeType.YearDropdownGate,
        _ => AgeGateChallengeType.Default,
    };

    /// <summary>Gives each digit key the written digit of the current language.</summary>
    public static void Localize(AgeGateKeypad? keypad)
    {
        if (!keypad.Exists())
        {
            return;
        }

        for (var i = 0; i < keypad.ButtonDigitTexts.Count; i++)
        {
            if (keypad.ButtonDigitTexts[i] is { } text && text.Exists())
            {
                text.LocalizationKey = string.Format(CultureInfo.InvariantCulture, DigitKeyFormat, i);
            }
        }
    }

    public int GetMaxRetryCount() => Challenge?.MaxRetryCount ?? 0;

    public void SetMaxRetryCount(int count)
    {
        if (Challenge is not null)
        {
            Challenge.MaxRetryCount = count;
        }
    }

    public void ActivateChallenge()
    {
        Challenge = CreateChallenge(ChallengeType);
        Challenge.EnableUI();
        InitializeChallenge();
    }

    /// <summary>Asks a new question.</summary>
    public void InitializeChallenge()
    {
        if (Challenge is { } challenge)
        {
            challenge.Reset();
            _ageGateViewUI.OrNull()?.DebugPromptText.OrNull()?.SetDebugDisplay(challenge);
            if (Keypad is { } keypad)
            {
                keypad.EnableOkButton = challenge.EnableOkButton;
                keypad.EnableResetInputButton = challenge.EnableResetInputButton;
            }

            Localize(_ageGateViewUI.OrNull()?.Keypad);
            if (Labels is { } labels)
            {
                labels.ChallengePrompt = challenge.Prompt ?? "";
                if (string.IsNullOrEmpty(LocalizedTitle))
                {
                    labels.Title = challenge.Title;
                }
                else
                {
                    SetDetailedMessage(LocalizedTitle);
                }

                labels.TopTitle = challenge.TopTitle ?? "";
                labels.MiddleTitle = challenge.MiddleTitle ?? "";
            }
        }

        ClearUserInput();
        SetKeypadInteractable(true);
        ChallengeObserver?.OnChallengePresented(this);
    }

    public void AttemptChallenge(string? value)
    {
        if (Challenge is not { } challenge || string.IsNullOrEmpty(value) || IsAnswering)
        {
            return;
        }

        if (challenge is not IAnswerableChallenge answerable || value.Length == (answerable.Answer?.Length ?? 0))
        {
            ChallengeObserver?.OnChallengeAttempted(this, value);
        }

        challenge.Attempt(value, OnChallengeResponseReceived);
    }

    public void ClearUserInput()
    {
        UserInput.Clear();
        LocalizedUserInput.Clear();
        ShowInput();
    }

    public void SetUserInputText(string? text)
    {
        if (Labels is { } labels)
        {
            labels.UserInput = text ?? "";
        }
    }

    public string GetUserInput() => UserInput.ToString();

    public string GetLocalizedUserInput() => LocalizedUserInput.ToString();

    public void SetChallenge(AgeGateChallenge? challenge)
    {
        Challenge = challenge;
        ClearUserInput();
    }

    public void LockKeypad() => SetKeypadInteractable(false);

    public void UnlockKeypad() => SetKeypadInteractable(true);

    public void SetKeypadInteractable(bool interactable)
    {
        if (Keypad is { } keypad)
        {
            keypad.IsInteractable = interactable;
        }
    }

    public void SetChallengePromptText(string? text) => WriteLabel(labels => labels.ChallengePrompt = text ?? "");

    public void SetTitleText(string? text) => WriteLabel(labels => labels.Title = text ?? "");

    public void SetDetailedMessage(string? text)
    {
        _ageGateViewUI.OrNull()?.SetDetailedMessageActive(true);
        WriteLabel(labels => labels.DetailedMessage = text ?? "");
    }

    public void SetTopTitleText(string? text) => WriteLabel(labels => labels.TopTitle = text ?? "");

    public void SetMiddleTitleText(string? text) => WriteLabel(labels => labels.MiddleTitle = text ?? "");

    /// <summary>Typing: the key's value joins the input, and questions answered key by key are tried at once.</summary>
    public virtual void OnButtonReleased(string value, string localizedValue)
    {
        if (string.IsNullOrEmpty(value) || IsAnswering
            || (Challenge is { MaxInputLength: >= 0 } limited && UserInput.Length >= limited.MaxInputLength))
        {
            return;
        }

        UserInput.Append(value);
        LocalizedUserInput.Append(localizedValue);
        ShowInput();
        if (Challenge?.ChallengeOnButtonPress == true)
        {
            AttemptChallenge(GetUserInput());
        }
    }

    public virtual void Backspace()
    {
        if (UserInput.Length == 0 && LocalizedUserInput.Length == 0)
        {
            return;
        }

        if (UserInput.Length > 0)
        {
            UserInput.Length--;
        }

        if (LocalizedUserInput.Length > 0)
        {
            LocalizedUserInput.Length--;
        }

        ShowInput();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _waitTimer = new AutoTimer(0f);
        _waitTimer.Completed += OnWaitTimerCompleted;
        Keypad = GetComponentInChildren<IAgeGateKeypad>(includeInactive: true);
        Labels = GetComponentInChildren<IAgeGateLabels>(includeInactive: true);
        AgeGateInitializer.ConfigurationUpdated += OnConfigurationUpdated;
        OnConfigurationUpdated(AgeGateInitializer.Configuration);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RegisterDelegates();
    }

    protected override void OnDisable()
    {
        UnregisterDelegates();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        Challenge?.DisableUI();
        _waitTimer?.Dispose();
        _postWaitActions = null;
        AgeGateInitializer.ConfigurationUpdated -= OnConfigurationUpdated;
        base.OnDestroy();
    }

    protected virtual void RegisterDelegates()
    {
        if (Keypad is { } keypad)
        {
            keypad.ButtonReleased += OnButtonReleased;
            keypad.OkButtonReleased += OnOkButtonReleased;
            keypad.ResetInputButtonReleased += ClearUserInput;
        }

        if (_dropdown.Exists() && _dropdownConfirm.Exists())
        {
            _dropdownConfirm.Released += OnDropdownConfirmReleased;
        }
    }

    protected virtual void UnregisterDelegates()
    {
        if (Keypad is { } keypad)
        {
            keypad.ButtonReleased -= OnButtonReleased;
            keypad.OkButtonReleased -= OnOkButtonReleased;
            keypad.ResetInputButtonReleased -= ClearUserInput;
        }

        if (_dropdownConfirm.Exists())
        {
            _dropdownConfirm.Released -= OnDropdownConfirmReleased;
        }
    }

    protected virtual void OnChallengeFailed()
    {
        Result = AgeGateChallengeResult.Failed;
        DisplayMessage(FailMessageKey, SignalResult);
    }

    protected virtual void OnChallengeRetry() => DisplayMessage(TryMessageKey, InitializeChallenge);

    protected virtual void OnChallengeSucceeded()
    {
        Result = AgeGateChallengeResult.Success;
        DisplayMessage(ValidMessageKey, SignalResult);
    }

    protected void DisplayMessage(string messageKey, params Action[] actions)
    {
        SetKeypadInteractable(false);
        if (_showResultMessage)
        {
            UserInput.Clear();
            LocalizedUserInput.Clear();
            SetUserInputText(AgeGateUtilities.GetLocalizedText(messageKey, messageKey));
        }

        _postWaitActions = null;
        foreach (var action in actions)
        {
            _postWaitActions += action;
        }

        var delay = Challenge is { } challenge && MathF.Abs(challenge.MessageDisplayDelayDuration + 1f) > 1e-5f
            ? challenge.MessageDisplayDelayDuration
            : _messageDisplayDelayDuration;
        if (_waitTimer is { } timer && _postWaitActions is not null)
        {
            timer.Duration = delay;
            timer.Start();
        }
    }

    protected void SignalResult() => ResultReceived?.Invoke(Result);

    /// <summary>
    /// Creates the question of a kind, bounded by the configured ages. A kind that cannot be built from what it was given
    /// (a year list without its ages) falls back to the sequence, so that the screen still opens.
    /// </summary>
    protected virtual AgeGateChallenge CreateChallenge(AgeGateChallengeType kind)
    {
        AgeGateChallenge challenge;
        try
        {
            challenge = CreateChallengeOfKind(kind);
        }
        catch (ArgumentException error)
        {
            Detolvo.LogError(error.Message);
            challenge = new SequenceChallenge(_ageGateViewUI, ChallengeParameters);
        }

        _ageGateViewUI.OrNull()?.DebugPromptText.OrNull()?.SetDebugDisplay(challenge);
        return challenge;
    }

    private AgeGateChallenge CreateChallengeOfKind(AgeGateChallengeType kind)
    {
        var minimum = Configuration?.MinimumAge ?? AgeGateChallenge.DefaultMinAge;
        var maximum = Configuration?.MaximumAge ?? AgeGateChallenge.DefaultMaxAge;
        var images = Configuration?.ExitGateImages ?? AgeGateConfiguration.Defaults.ExitGateImages;
        var ui = _ageGateViewUI.OrNull();
        switch (kind)
        {
            case AgeGateChallengeType.Age:
                return new MixedAudienceChallenge(ui) { MaxAge = maximum, MinAge = minimum };
            case AgeGateChallengeType.BirthYear:
                return new BirthYearChallenge(ui)
                {
                    AdultAge = UserInfo.AdulthoodAge >= 1 ? UserInfo.AdulthoodAge : 18,
                    MaxAge = maximum,
                    MinAge = minimum,
                    MixedAudienceChallenge = _saveBirthYear,
                };
            case AgeGateChallengeType.Multiplication:
                return new MultiplicationChallenge(ui);
            case AgeGateChallengeType.Shape:
                return new ShapeChallenge(ui, ChallengeParameters);
            case AgeGateChallengeType.ShapeImage:
                return new ShapeImageChallenge(ui, ChallengeParameters);
            case AgeGateChallengeType.AccessCode:
                return new AccessCodeChallenge(ui) { Length = 5 };
            case AgeGateChallengeType.ExitGate:
                return new ExitGateChallenge(ui, images);
            case AgeGateChallengeType.ExitShapeImage:
                var exit = new ExitGateImageChallenge(ui, images, ChallengeParameters);
                ExitGateImageChallenge.SetShowESRBLogoInExitGate(ui, Configuration?.ShowESRBLogoInExitGate ?? true);
                return exit;
            case AgeGateChallengeType.YearDropdownGate:
                return new DropdownChallenge(ui, ChallengeParameters);
            default:
                return new SequenceChallenge(ui, ChallengeParameters);
        }
    }

    private static UserInfo LoadUserInfo()
    {
        var info = new UserInfo();
        if (!SaveManager.IsInstanceNull)
        {
            info.Load(SaveManager.Instance);
        }

        return info;
    }

    private void OnConfigurationUpdated(AgeGateConfiguration? configuration)
    {
        if (configuration is not null)
        {
            Configuration = configuration;
        }
    }

    private void OnChallengeResponseReceived(AgeGateChallengeResponse response)
    {
        ChallengeObserver?.OnChallengeResponseReceived(this, response);
        switch (response)
        {
            case AgeGateChallengeResponse.Fail:
                OnChallengeFailed();
                break;
            case AgeGateChallengeResponse.Success:
                OnChallengeSucceeded();
                break;
            case AgeGateChallengeResponse.Retry:
                OnChallengeRetry();
                break;
        }
    }

    private void OnWaitTimerCompleted(Core.ITimer timer) => _postWaitActions?.Invoke();

    private void OnOkButtonReleased() => AttemptChallenge(GetUserInput());

    private void OnDropdownConfirmReleased(ITUIButton button) => AttemptChallenge(_dropdown.OrNull()?.CurrentSelection());

    private void ShowInput() => SetUserInputText(LocalizedUserInput.Length > 0 ? GetLocalizedUserInput() : GetUserInput());

    private void WriteLabel(Action<IAgeGateLabels> write)
    {
        if (Labels is { } labels)
        {
            write(labels);
        }
    }
}
