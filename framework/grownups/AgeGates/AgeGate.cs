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
public partial class AgeGate : Component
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

    public void SetChallenge(AgeGateChallenge? challenge)
    {
        Challenge = challenge;
        ClearUserInput();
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
}
