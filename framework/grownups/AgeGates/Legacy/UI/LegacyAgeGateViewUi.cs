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

    /// <summary>Called when either close button fires.</summary>
    public Action? CloseButtonAction { get; set; }

    /// <summary>The close button; setting it moves the listening to the new one.</summary>
    public UIButton? CloseButton
    {
        get => _closeButton;
        set => _closeButton = Listen(_closeButton, value);
    }

    /// <summary>The button covering the screen behind the gate; setting it moves the listening to the new one.</summary>
    public UIButton? FullScreenCloseButton
    {
        get => _fullScreenCloseButton;
        set => _fullScreenCloseButton = Listen(_fullScreenCloseButton, value);
    }

    /// <summary>The note that the app is about to be left.</summary>
    public SceneObject? LeavingAppDisclaimerText { get; set; }

    /// <summary>The title's object, shown or hidden whole.</summary>
    public SceneObject? TitleText { get; set; }

    /// <summary>The question's message object, shown or hidden whole.</summary>
    public SceneObject? ChallengeMessage { get; set; }

    /// <summary>Whether the question's message shows.</summary>
    public bool ShowChallengeMessage
    {
        get => _showChallengeMessage;
        set => AgeGateViewUi.SetActive(ChallengeMessage, _showChallengeMessage = value);
    }

    /// <summary>Whether the close button shows.</summary>
    public bool ShowCloseButton
    {
        get => _showCloseButton;
        set => AgeGateViewUi.SetActive(_closeButton, _showCloseButton = value);
    }

    /// <summary>Whether the title shows.</summary>
    public bool ShowTitle
    {
        get => _showTitle;
        set => AgeGateViewUi.SetActive(TitleText, _showTitle = value);
    }

    /// <summary>Whether the leaving note shows.</summary>
    public bool ShowLeavingAppDisclaimer
    {
        get => _showLeavingAppDisclaimer;
        set => AgeGateViewUi.SetActive(LeavingAppDisclaimerText, _showLeavingAppDisclaimer = value);
    }

    /// <summary>Whether the button behind the gate takes taps.</summary>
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

    /// <summary>Calls <see cref="CloseButtonAction"/>.</summary>
    public void OnCloseButtonReleased() => CloseButtonAction?.Invoke();

    /// <summary>Closes when either close button fires.</summary>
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

    /// <summary>Starts listening to both close buttons.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var button in new[] { _closeButton, _fullScreenCloseButton })
        {
            button.OrNull()?.RegisterObserver(this);
        }
    }

    /// <summary>Stops listening to both close buttons.</summary>
    protected override void OnDisable()
    {
        foreach (var button in new[] { _closeButton, _fullScreenCloseButton })
        {
            button.OrNull()?.UnregisterObserver(this);
        }

        base.OnDisable();
    }
}
