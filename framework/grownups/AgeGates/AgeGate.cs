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
    /// <summary>The text key of the message shown when the gate is failed for good.</summary>
    public const string FailMessageKey = "AGEGATE_FAIL";
    /// <summary>The text key of the message shown before the question is asked again.</summary>
    public const string TryMessageKey = "AGEGATE_TRY";
    /// <summary>The text key of the message shown when the answer is right.</summary>
    public const string ValidMessageKey = "AGEGATE_VALID";
    /// <summary>The text key of a written digit, with the digit in place of {0}.</summary>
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

    /// <summary>Raised once the result message has shown, with the gate's final result.</summary>
    public event Action<AgeGateChallengeResult>? ResultReceived;

    /// <summary>The user's saved birth year, shared by every gate of the run.</summary>
    public static UserInfo UserInfo => s_userInfo ??= LoadUserInfo();

    /// <summary>The initializer of the input system that the gate's screen uses.</summary>
    public AgeGateEventSystemInitializer? EventSystemInitializer => _eventSystemInitializer;

    /// <summary>The configuration the gate's questions are built from; null until one is loaded.</summary>
    public AgeGateConfiguration? Configuration { get; private set; }

    /// <summary>The same as <see cref="Configuration"/>, under its older name.</summary>
    public AgeGateConfiguration? AgeGateConfiguration => Configuration;

    /// <summary>The raw values of the keys typed so far.</summary>
    public StringBuilder UserInput { get; } = new();

    /// <summary>The texts shown on the keys typed so far.</summary>
    public StringBuilder LocalizedUserInput { get; } = new();

    /// <summary>The keypad found under the gate when it was made; null when it has none.</summary>
    public IAgeGateKeypad? Keypad { get; private set; }

    /// <summary>The titles and fields found under the gate when it was made; null when it has none.</summary>
    public IAgeGateLabels? Labels { get; private set; }

    /// <summary>The screen's parts that the questions show themselves on.</summary>
    public AgeGateViewUi? ViewUi => _ageGateViewUI;

    /// <summary>The kind of question <see cref="ActivateChallenge"/> builds; the sequence by default.</summary>
    public AgeGateChallengeType ChallengeType
    {
        get => _challengeType;
        set => _challengeType = value;
    }

    /// <summary>How the gate ended; cancelled while it has not.</summary>
    public AgeGateChallengeResult Result { get; protected set; } = AgeGateChallengeResult.Cancelled;

    /// <summary>The question being asked; null before <see cref="ActivateChallenge"/>.</summary>
    public AgeGateChallenge? Challenge { get; private set; }

    /// <summary>Whether a birth-year question keeps the year given, for the mixed-audience check.</summary>
    public bool SaveBirthYear
    {
        get => _saveBirthYear;
        set => _saveBirthYear = value;
    }

    /// <summary>Whether the result's message replaces the input for a moment before the gate goes on.</summary>
    public bool ShowResultMessage
    {
        get => _showResultMessage;
        set => _showResultMessage = value;
    }

    /// <summary>Seconds a result message shows, when the question does not set its own.</summary>
    public float MessageDisplayDelayDuration
    {
        get => _messageDisplayDelayDuration;
        set => _messageDisplayDelayDuration = value;
    }

    /// <summary>The settings of the flow handed to the question when it is built; null for none.</summary>
    public Dictionary<string, object?>? ChallengeParameters { get; set; }

    /// <summary>A text shown as the detailed message in place of the question's title; empty for none.</summary>
    public string LocalizedTitle { get; set; } = "";

    /// <summary>Hears each question shown, answer tried and response, for telemetry; null for none.</summary>
    public IAgeGateChallengeObserver? ChallengeObserver { get; set; }

    /// <summary>How many wrong answers end the gate; 0 before a question exists.</summary>
    public int MaxRetryCount
    {
        get => GetMaxRetryCount();
        set => SetMaxRetryCount(value);
    }

    /// <summary>Whether a result message is showing or the result is set; keys and confirmations wait meanwhile.</summary>
    protected bool IsAnswering => _waitTimer is { IsStarted: true } || Result != AgeGateChallengeResult.Cancelled;

    /// <summary>How many wrong answers end the gate; 0 before a question exists.</summary>
    public int GetMaxRetryCount() => Challenge?.MaxRetryCount ?? 0;

    /// <summary>Sets how many wrong answers end the gate; nothing before a question exists.</summary>
    public void SetMaxRetryCount(int count)
    {
        if (Challenge is not null)
        {
            Challenge.MaxRetryCount = count;
        }
    }

    /// <summary>Builds a question of <see cref="ChallengeType"/>, shows its parts and asks it.</summary>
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

    /// <summary>Tries an answer unless it is empty or a result is showing; the observer hears it once it is whole.</summary>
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

    /// <summary>Puts a question in place without asking it, and empties the input.</summary>
    public void SetChallenge(AgeGateChallenge? challenge)
    {
        Challenge = challenge;
        ClearUserInput();
    }

    /// <summary>Finds the keypad and labels beneath and follows the gate configuration.</summary>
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

    /// <summary>Starts hearing the keys.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        RegisterDelegates();
    }

    /// <summary>Stops hearing the keys.</summary>
    protected override void OnDisable()
    {
        UnregisterDelegates();
        base.OnDisable();
    }

    /// <summary>Hides the question's parts and stops following the configuration.</summary>
    protected override void OnDestroy()
    {
        Challenge?.DisableUI();
        _waitTimer?.Dispose();
        _postWaitActions = null;
        AgeGateInitializer.ConfigurationUpdated -= OnConfigurationUpdated;
        base.OnDestroy();
    }

    /// <summary>Sets the result to failed, shows why, then reports it.</summary>
    protected virtual void OnChallengeFailed()
    {
        Result = AgeGateChallengeResult.Failed;
        DisplayMessage(FailMessageKey, SignalResult);
    }

    /// <summary>Shows the try-again message, then asks a new question.</summary>
    protected virtual void OnChallengeRetry() => DisplayMessage(TryMessageKey, InitializeChallenge);

    /// <summary>Sets the result to success, shows it, then reports it.</summary>
    protected virtual void OnChallengeSucceeded()
    {
        Result = AgeGateChallengeResult.Success;
        DisplayMessage(ValidMessageKey, SignalResult);
    }

    /// <summary>Locks the keypad, shows the message if result messages are on, and runs the actions after it.</summary>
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

    /// <summary>Raises <see cref="ResultReceived"/> with the result.</summary>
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
