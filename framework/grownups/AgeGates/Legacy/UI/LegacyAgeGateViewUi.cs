using Tolvo.AgeGates.UI;
using Tolvo.Core;
using Tolvo.UI;

namespace Tolvo.AgeGates.Legacy.UI;

/// <summary>The close buttons and the leaving-the-app note of an older gate screen.</summary>
public class LegacyAgeGateViewUi : Observer, IAgeGateViewUi
{
    private UIButton? _closeButton;
    private UIButton? _fullScreenCloseButton;
    private bool _showLeavingAppDisclaimer = true;
    private bool _showCloseButton = true;
    private bool _showChallengeMessage = true;
    private bool _showTitle = true;
    private bool _fullScreenCloseButtonEnabled = true;

    public Action? CloseButtonAction { get; set; }

    public UIButton? CloseButton
    {
        get => _closeButton;
        set => _closeButton = Listen(_closeButton, value);
    }

    public UIButton? FullScreenCloseButton
    {
        get => _fullScreenCloseButton;
        set => _fullScreenCloseButton = Listen(_fullScreenCloseButton, value);
    }

    public SceneObject? LeavingAppDisclaimerText { get; set; }

    public SceneObject? TitleText { get; set; }

    public SceneObject? ChallengeMessage { get; set; }

    public bool ShowChallengeMessage
    {
        get => _showChallengeMessage;
        set => AgeGateViewUi.SetActive(ChallengeMessage, _showChallengeMessage = value);
    }

    public bool ShowCloseButton
    {
        get => _showCloseButton;
        set => AgeGateViewUi.SetActive(_closeButton, _showCloseButton = value);
    }

    public bool ShowTitle
    {
        get => _showTitle;
        set => AgeGateViewUi.SetActive(TitleText, _showTitle = value);
    }

    public bool ShowLeavingAppDisclaimer
    {
        get => _showLeavingAppDisclaimer;
        set => AgeGateViewUi.SetActive(LeavingAppDisclaimerText, _showLeavingAppDisclaimer = value);
    }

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

    public void OnCloseButtonReleased() => CloseButtonAction?.Invoke();

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if ((ReferenceEquals(subject, _closeButton) || ReferenceEquals(subject, _fullScreenCloseButton))
            && subject is UIButton button && button.IsFired(subject, args))
        {
            OnCloseButtonReleased();
        }
    }

    /// <summary>Listens to a new button in place of the old one, from now when enabled.</summary>
    private UIButton? Listen(UIButton? old, UIButton? button)
    {
        old.OrNull()?.UnregisterObserver(this);
        if (Enabled && IsLive)
        {
            button.OrNull()?.RegisterObserver(this);
        }

        return button;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var button in new[] { _closeButton, _fullScreenCloseButton })
        {
            button.OrNull()?.RegisterObserver(this);
        }
    }

    protected override void OnDisable()
    {
        foreach (var button in new[] { _closeButton, _fullScreenCloseButton })
        {
            button.OrNull()?.UnregisterObserver(this);
        }

        base.OnDisable();
    }
}
