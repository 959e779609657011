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

    /// <summary>Called when any of the close buttons is released.</summary>
    public Action? CloseButtonAction { get; set; }

    /// <summary>The close button in the card's corner.</summary>
    public TUIButton? CloseButton => _closeButton;

    /// <summary>The close button's picture, which some layouts move.</summary>
    public RectTransform? CloseButtonGraphic => _closeButtonGraphic;

    /// <summary>The note that the app is about to be left.</summary>
    public TUIText? LeavingAppDisclaimerText => _leavingAppDisclaimerText;

    /// <summary>The exit gate's four-part heading.</summary>
    public ExitGateTitleText? ExitGateTitle => _exitGateTitleText;

    /// <summary>The question's prompt.</summary>
    public SceneObject? ChallengePromptText => _challengePromptText;

    /// <summary>Where a development build shows the answer.</summary>
    public ChallengePromptDebugUI? DebugPromptText => _debugPromptText;

    /// <summary>The field showing what was typed.</summary>
    public SceneObject? UserInputField => _userInputField;

    /// <summary>The digit keys.</summary>
    public SceneObject? KeypadNumbers => _keypadNumbers;

    /// <summary>The shape keys.</summary>
    public SceneObject? KeypadShapes => _keypadShapes;

    /// <summary>The T-shirt keys of the exit gate.</summary>
    public SceneObject? KeypadTShirt => _keypadTShirt;

    /// <summary>The exit gate's own heading and picture.</summary>
    public SceneObject? ExitGateContent => _exitGateContent;

    /// <summary>The grey backing behind the keys.</summary>
    public TUIGrayscaleImage? KeypadBackground => _keypadBackground;

    /// <summary>The card's background, stretched for picture keys.</summary>
    public RectTransform? Background => _background;

    /// <summary>The grey backdrop behind the card.</summary>
    public TUIGrayscaleImage? BackgroundGrayscaleImage => _backgroundGrayscaleImage;

    /// <summary>The card's main column.</summary>
    public VerticalLayoutGroup? VerticalLayout => _verticalLayout;

    /// <summary>The column of texts beside a picture.</summary>
    public VerticalLayoutGroup? RightTextVerticalLayout => _rightTextVerticalLayout;

    /// <summary>The screen's keypad.</summary>
    public AgeGateKeypad? Keypad => _keypad;

    /// <summary>The screen's texts.</summary>
    public AgeGateLabels? Labels => _labels;

    /// <summary>The row of the input and its keys.</summary>
    public SceneObject? InputLayout => _inputLayout;

    /// <summary>The backing of the card's top section.</summary>
    public TUIImage? TopSectionBackground => _topSectionBackground;

    /// <summary>The picture of what a shape gate leads to.</summary>
    public TUIImage? AppImage => _appImage;

    /// <summary>The picture of the app an exit gate leads to.</summary>
    public TUIImage? ExitGateAppImage => _exitGateAppImage;

    /// <summary>The backing of the title.</summary>
    public TUIImage? TitleBackground => _titleBackground;

    /// <summary>The list of birth years.</summary>
    public TUIDropdown? Dropdown => _dropdown;

    /// <summary>The button that confirms the year chosen.</summary>
    public TUIButton? DropdownConfirmButton => _dropDownConfirmButton;

    /// <summary>Whether the question's message shows.</summary>
    public bool ShowChallengeMessage
    {
        get => _showChallengeMessage;
        set => SetActive(_challengeMessage, _showChallengeMessage = value);
    }

    /// <summary>Whether the corner close button shows.</summary>
    public bool ShowCloseButton
    {
        get => _showCloseButton;
        set => SetActive(_closeButton?.SceneObject, _showCloseButton = value);
    }

    /// <summary>Whether the title shows.</summary>
    public bool ShowTitle
    {
        get => _showTitle;
        set => SetActive(_titleText, _showTitle = value);
    }

    /// <summary>Whether the leaving note and its backing show.</summary>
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

    /// <summary>Shows or hides an object; nothing for one that is gone.</summary>
    public static void SetActive(SceneObject? part, bool active)
    {
        if (part.Exists())
        {
            part.SetActive(active);
        }
    }

    /// <summary>Shows or hides a component's object; nothing for one that is gone.</summary>
    public static void SetActive(Component? part, bool active) => SetActive(part.Exists() ? part.SceneObject : null, active);

    /// <summary>Shows the rating board's badge, only where the build names the board's page for the game, so it holds a rating.</summary>
    public void SetShowExitGateESRBLogo(bool visible) =>
        SetActive(_exitGateESRBLogo, visible && AppSettings.GetString("Legal.RatingBoardUrl", "").Length > 0);

    /// <summary>Shows the detailed message in place of the title, or the title again.</summary>
    public void SetDetailedMessageActive(bool flag)
    {
        if (_detailedMessage.Exists() && _titleLayoutElement.Exists())
        {
            _detailedMessage.SetActive(flag);
            _titleLayoutElement.SetActive(!flag);
        }
    }

    /// <summary>Shows or hides the prompt, the input and every kind of key at once.</summary>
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

    /// <summary>Calls <see cref="CloseButtonAction"/>.</summary>
    public void OnCloseButtonReleased(ITUIButton button) => CloseButtonAction?.Invoke();

    /// <summary>Starts hearing the close, back and screen-wide buttons.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var button in CloseButtons())
        {
            button.Released += OnCloseButtonReleased;
        }
    }

    /// <summary>Stops hearing the close buttons and ends a shake under way.</summary>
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
