using Tolvo.Audio;
using Tolvo.UI;

namespace Tolvo.AgeGates.UI;

/// <summary>The parts of the gate screen that the flow parameters and the question kinds show, hide and move.</summary>
public class AgeGateViewUi : Component, IAgeGateViewUi
{
    [Saved] private TUIButton? _closeButton;
    [Saved] private RectTransform? _closeButtonGraphic;
    [Saved] private TUIButton? _fullScreenCloseButton;
    [Saved] private TUIText? _leavingAppDisclaimerText;
    [Saved] private bool _showLeavingAppDisclaimer = true;
    [Saved] private bool _showCloseButton = true;
    [Saved] private bool _showChallengeMessage = true;
    [Saved] private bool _showTitle = true;
    [Saved] private bool _fullScreenCloseButtonEnabled = true;
    [Saved] private SceneObject? _challengeMessage;
    [Saved] private SceneObject? _titleText;
    [Saved] private TUIImage? _topSectionBackground;
    [Saved] private SceneObject? _challengePromptText;
    [Saved] private ChallengePromptDebugUI? _debugPromptText;
    [Saved] private SceneObject? _userInputField;
    [Saved] private SceneObject? _keypadNumbers;
    [Saved] private SceneObject? _inputLayout;
    [Saved] private RectTransform? _background;
    [Saved] private TUIGrayscaleImage? _backgroundGrayscaleImage;
    [Saved] private VerticalLayoutGroup? _verticalLayout;
    [Saved] private VerticalLayoutGroup? _rightTextVerticalLayout;
    [Saved] private AgeGateKeypad? _keypad;
    [Saved] private AgeGateLabels? _labels;
    [Saved] private SceneObject? _detailedMessage;
    [Saved] private SceneObject? _titleLayoutElement;
    [Saved] private Transform? _ageGateFailShakeTransform;
    [Saved] private SceneObject? _keypadShapes;
    [Saved] private TUIGrayscaleImage? _keypadBackground;
    [Saved] private TUIImage? _appImage;
    [Saved] private TUIImage? _titleBackground;
    [Saved] private SceneObject? _keypadTShirt;
    [Saved] private SceneObject? _exitGateContent;
    [Saved] private ExitGateTitleText? _exitGateTitleText;
    [Saved] private TUIButton? _exitGateBackButton;
    [Saved] private TUIImage? _exitGateAppImage;
    [Saved] private SceneObject? _exitGateESRBLogo;
    [Saved] private AudioClip? _exitGateFailSFX;
    [Saved] private TUIDropdown? _dropdown;
    [Saved] private TUIButton? _dropDownConfirmButton;
    private Tween? _punchTween;

    public Action? CloseButtonAction { get; set; }

    public TUIButton? CloseButton => _closeButton;

    public RectTransform? CloseButtonGraphic => _closeButtonGraphic;

    public TUIText? LeavingAppDisclaimerText => _leavingAppDisclaimerText;

    public ExitGateTitleText? ExitGateTitle => _exitGateTitleText;

    public SceneObject? ChallengePromptText => _challengePromptText;

    public ChallengePromptDebugUI? DebugPromptText => _debugPromptText;

    public SceneObject? UserInputField => _userInputField;

    public SceneObject? KeypadNumbers => _keypadNumbers;

    public SceneObject? KeypadShapes => _keypadShapes;

    public SceneObject? KeypadTShirt => _keypadTShirt;

    public SceneObject? ExitGateContent => _exitGateContent;

    public TUIGrayscaleImage? KeypadBackground => _keypadBackground;

    public RectTransform? Background => _background;

    public TUIGrayscaleImage? BackgroundGrayscaleImage => _backgroundGrayscaleImage;

    public VerticalLayoutGroup? VerticalLayout => _verticalLayout;

    public VerticalLayoutGroup? RightTextVerticalLayout => _rightTextVerticalLayout;

    public AgeGateKeypad? Keypad => _keypad;

    public AgeGateLabels? Labels => _labels;

    public SceneObject? InputLayout => _inputLayout;

    public TUIImage? TopSectionBackground => _topSectionBackground;

    public TUIImage? AppImage => _appImage;

    public TUIImage? ExitGateAppImage => _exitGateAppImage;

    public TUIImage? TitleBackground => _titleBackground;

    public TUIDropdown? Dropdown => _dropdown;

    public TUIButton? DropdownConfirmButton => _dropDownConfirmButton;

    public bool ShowChallengeMessage
    {
        get => _showChallengeMessage;
        set => SetActive(_challengeMessage, _showChallengeMessage = value);
    }

    public bool ShowCloseButton
    {
        get => _showCloseButton;
        set => SetActive(_closeButton?.SceneObject, _showCloseButton = value);
    }

    public bool ShowTitle
    {
        get => _showTitle;
        set => SetActive(_titleText, _showTitle = value);
    }

    public bool ShowLeavingAppDisclaimer
    {
        get => _showLeavingAppDisclaimer;
        set => SetActive(_leavingAppDisclaimerText?.Transform.Parent?.SceneObject, _showLeavingAppDisclaimer = value);
    }

    /// <summary>Switches the screen-wide close button on or off; it stays where it is either way.</summary>
    public bool FullScreenCloseButtonEnabled
    {
        get => _fullScreenCloseButtonEnabled;
        set
        {
            _fullScreenCloseButtonEnabled = value;
            if (_fullScreenCloseButton.Exists())
            {
                _fullScreenCloseButton.Enabled = value;
            }
        }
    }

    public static void SetActive(SceneObject? part, bool active)
    {
        if (part.Exists())
        {
            part.SetActive(active);
        }
    }

    public static void SetActive(Component? part, bool active) => SetActive(part.Exists() ? part.SceneObject : null, active);

    /// <summary>Shows the rating board's badge, only where the build names the board's page for the game, so it holds a rating.</summary>
    public void SetShowExitGateESRBLogo(bool visible) =>
        SetActive(_exitGateESRBLogo, visible && AppSettings.GetString("Legal.RatingBoardUrl", "").Length > 0);

    public void SetDetailedMessageActive(bool flag)
    {
        if (_detailedMessage.Exists() && _titleLayoutElement.Exists())
        {
            _detailedMessage.SetActive(flag);
            _titleLayoutElement.SetActive(!flag);
        }
    }

    public void SetInteractiveUIElementsActive(bool active)
    {
        SetActive(_challengePromptText, active);
        SetActive(_userInputField, active);
        SetActive(_keypadNumbers, active);
        SetActive(_keypad, active);
        SetActive(_keypadShapes, active);
        SetActive(_dropdown, active);
        SetActive(_dropDownConfirmButton, active);
    }

    /// <summary>Shakes the screen and plays the wrong-answer sound.</summary>
    public void DoFailFeedback()
    {
        if (_ageGateFailShakeTransform.Exists())
        {
            _punchTween?.Kill();
            _punchTween = _ageGateFailShakeTransform.PunchPosition(new Vector3(30f, 0f, 0f), 0.7f, 10, 0.3f);
        }

        AudioManager.Instance?.PlaySFX(_exitGateFailSFX);
    }

    public void OnCloseButtonReleased(ITUIButton button) => CloseButtonAction?.Invoke();

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var button in CloseButtons())
        {
            button.Released += OnCloseButtonReleased;
        }
    }

    protected override void OnDisable()
    {
        foreach (var button in CloseButtons())
        {
            button.Released -= OnCloseButtonReleased;
        }

        _punchTween?.Kill();
        _punchTween = null;
        base.OnDisable();
    }

    private IEnumerable<TUIButton> CloseButtons()
    {
        foreach (var button in new[] { _closeButton, _exitGateBackButton, _fullScreenCloseButton })
        {
            if (button.Exists())
            {
                yield return button;
            }
        }
    }
}
