using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.Hardware;
using Tolvo.Localization;
using Tolvo.Platforms;

namespace Tolvo.UI.Views.Dialogs;

/// <summary>
/// The dialog screen, filled from the parameters of a <see cref="DialogBuilder"/>: title, message, scrolling message, the
/// confirm, cancel and close buttons and any buttons or pieces of content of the caller's.
/// </summary>
public class DialogPromptView : TUIView
{
    /// <summary>The largest size of the labels on a phone, unless the dialog gives another.</summary>
    public const int PhoneTextSize = 50;
    private const float TabletDiagonalInches = 6f;
    private const string NoInternetKey = "NO_INTERNET_POPUP_MSG";

    [Saved] private TUIButton? _backgroundButton;
    [Saved] private TUIButton? _cancelButton;
    [Saved] private TUIButton? _closeButton;
    [Saved] private TUIButton? _confirmButton;
    [Saved] private TUIText? _message;
    [Saved] private TUITextContent? _scrollableMessage;
    [Saved] private TUIText? _title;
    [Saved] private RectTransform? _buttonsContainer;
    [Saved] private RectTransform? _messageContainer;
    [Saved] private RectTransform? _scrollableMessageContainer;
    [Saved] private RectTransform? _titleContainer;
    [Saved] private SceneObject? _overlay;
    [Saved] private bool _shouldCloseOnFocusGain = true;
    private Action? _cancelled;
    private Action? _closed;
    private Action? _confirmed;
    private Action? _opened;
    private Action? _closeButtonReleased;
    private bool _isLocalized;
    private bool _owesClosed;
    private bool _answered;
    private bool _followsReachability;
    private bool _isCancelAttached;
    private bool _isConfirmAttached;
    private bool _isCloseAttached;

    /// <summary>The message's label.</summary>
    protected TUIText? MessageText => _message;

    /// <summary>Whether the device is a phone: no display, or one whose content diagonal is 6 inches or less.</summary>
    public static bool IsPhone =>
        !(CoreServices.TryGet<IHardwareService>(out var hardware) && hardware.TryGetDevice<IDisplay>(out var display)
            && display.ContentPhysicalSize > TabletDiagonalInches);

    /// <summary>A text parameter, with each written "\n" made a line break; "" when absent or not a string.</summary>
    public static string ReadText(Dictionary<string, object?>? parameters, string key) =>
        parameters?.GetValueOrDefault(key) is string text ? text.Replace("\\n", "\n", StringComparison.Ordinal) : "";

    /// <summary>Takes the caller's handlers, fills in the buttons and texts, and follows the internet when asked.</summary>
    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        _isLocalized = parameters?.GetValueOrDefault("IS_LOCALIZED") is true;
        _cancelled += parameters?.GetValueOrDefault("CANCELLED_ACTION") as Action;
        _closed += parameters?.GetValueOrDefault("CLOSED_ACTION") as Action;
        _owesClosed = true;
        _answered = false;
        _confirmed = parameters?.GetValueOrDefault("CONFIRMED_ACTION") as Action;
        _opened = parameters?.GetValueOrDefault("OPENED_ACTION") as Action;
        _closeButtonReleased = parameters?.GetValueOrDefault("CLOSE_BUTTON_RELEASED_ACTION") as Action;
        SetUpButtons(parameters);
        SetUpContent(parameters);
        if (parameters?.GetValueOrDefault("IS_INTERNET_ENABLED") is true && !TolvoInternetReachability.IsInstanceNull)
        {
            TolvoInternetReachability.Instance.ReachabilityChanged += OnReachabilityChanged;
            _followsReachability = true;
        }
    }

    /// <summary>Tells the caller that the dialog opened.</summary>
    public override void OnViewOpened()
    {
        base.OnViewOpened();
        _opened?.Invoke();
    }

    /// <summary>Closes the dialog when the screen that covered it was not the one it came from, unless told not to.</summary>
    public override void OnFocusGain()
    {
        base.OnFocusGain();
        if (_shouldCloseOnFocusGain && !FlowManager.IsInstanceNull && FlowManager.Instance.LastActiveViewKey != FromViewKey)
        {
            FlowManager.Instance.TriggerAction("CLOSE");
        }
    }

    /// <summary>Tells the caller that the dialog closed, and stops following the internet.</summary>
    public override void OnViewClosed()
    {
        base.OnViewClosed();
        RaiseClosed();
        StopFollowingReachability();
    }

    /// <summary>Tells the caller and closes the dialog through the flow.</summary>
    public virtual void OnCloseButtonReleased(ITUIButton button)
    {
        _closeButtonReleased?.Invoke();
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction("CLOSE");
        }
    }

    /// <summary>Blanks the buttons' labels, the message and the title until the parameters fill them.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var text in new[] { _cancelButton?.Text, _confirmButton?.Text, _message, _title })
        {
            text?.SetValue("");
        }
    }

    /// <summary>
    /// A screen that replaces every other takes an open dialog away without closing it; unless a button already answered
    /// it, its callers still hear that it closed, so that what they set up while it was open, such as a back-key handler,
    /// goes with it. An answer whose own action replaced every screen has said what comes next.
    /// </summary>
    protected override void OnDestroy()
    {
        if (!_answered)
        {
            RaiseClosed();
        }

        StopFollowingReachability();
        base.OnDestroy();
    }

    /// <summary>Tells of the close once for each loading.</summary>
    private void RaiseClosed()
    {
        if (_owesClosed)
        {
            _owesClosed = false;
            _closed?.Invoke();
        }
    }

    private static void SetActive(Component? component, bool active)
    {
        if (component.Exists())
        {
            component.SceneObject.SetActive(active);
        }
    }

    /// <summary>Shows a text as a key or as it stands, after the dialog's localised flag.</summary>
    private void Show(TUIText? label, string? text)
    {
        if (!label.Exists() || text is null)
        {
            return;
        }

        if (_isLocalized)
        {
            label.LocalizationKey = text;
        }
        else
        {
            label.SetValue(text);
        }
    }

    /// <summary>On a phone, caps a label's best-fit size at the dialog's limit.</summary>
    private void LimitOnPhone(TUIText? label, int limit)
    {
        if (label.Exists() && IsPhone)
        {
            label.MaxSize = limit;
        }
    }

    private void SetUpButtons(Dictionary<string, object?>? parameters)
    {
        if (_backgroundButton.Exists())
        {
            _backgroundButton.Enabled = parameters?.GetValueOrDefault("IS_BACKGROUND_BUTTON_ENABLED") is true;
        }

        var limit = parameters?.GetValueOrDefault("TEXT_SIZE_OVERRIDE") is int size and >= 0 ? size : PhoneTextSize;
        var isCancelEnabled = parameters?.GetValueOrDefault("IS_CANCEL_BUTTON_ENABLED") is true;
        var isConfirmEnabled = parameters?.GetValueOrDefault("IS_CONFIRM_BUTTON_ENABLED") is true;
        var dynamicButtons = parameters?.GetValueOrDefault("DYNAMIC_BUTTONS") as OrderedDictionary<string, Action>;
        if (isCancelEnabled || isConfirmEnabled || dynamicButtons is { Count: > 0 })
        {
            foreach (var (label, action) in dynamicButtons ?? [])
            {
                AddDynamicButton(label, action);
            }

            SetUpButton(_cancelButton, isCancelEnabled, ReadText(parameters, "NO_BUTTON"), limit, OnCancelReleased, ref _isCancelAttached);
            SetUpButton(_confirmButton, isConfirmEnabled, ReadText(parameters, "YES_BUTTON"), limit, OnConfirmReleased, ref _isConfirmAttached);
        }
        else
        {
            SetActive(_buttonsContainer, false);
        }

        if (_closeButton.Exists())
        {
            SetActive(_closeButton, parameters?.GetValueOrDefault("IS_CLOSE_BUTTON_ACTIVE") is true);
            if (!_isCloseAttached)
            {
                _closeButton.Released += OnCloseButtonReleased;
                _isCloseAttached = true;
            }
        }
    }

    private void SetUpButton(TUIButton? button, bool isEnabled, string label, int limit, Action<ITUIButton> onReleased, ref bool isAttached)
    {
        if (!button.Exists())
        {
            return;
        }

        if (!isEnabled)
        {
            button.SceneObject.SetActive(false);
            return;
        }

        // Without a label the button is its picture alone, which its layout then centres.
        SetActive(button.Text, label.Length > 0);
        if (label.Length > 0)
        {
            Show(button.Text, label);
            LimitOnPhone(button.Text, limit);
        }

        if (!isAttached)
        {
            button.Released += onReleased;
            isAttached = true;
        }
    }

    /// <summary>A copy of the confirm button, after its siblings, that calls the caller's action.</summary>
    private void AddDynamicButton(string label, Action? action)
    {
        if (!_confirmButton.Exists() || string.IsNullOrEmpty(label) || action is null)
        {
            return;
        }

        var copy = EngineObject.Instantiate(_confirmButton.SceneObject, _confirmButton.Transform.Parent);
        copy.Name = label + "Button";
        var button = copy.GetComponent<TUIButton>()!;
        button.Released += _ => action();
        Show(button.Text, label);
    }

    private void SetUpContent(Dictionary<string, object?>? parameters)
    {
        var limit = parameters?.GetValueOrDefault("TEXT_SIZE_OVERRIDE") is int size and >= 0 ? size : PhoneTextSize;
        var message = ReadText(parameters, "MESSAGE");
        SetActive(_messageContainer, message.Length > 0);
        if (message.Length == 0)
        {
            _message?.SetValue("");
        }
        else
        {
            Show(_message, message);
            LimitOnPhone(_message, limit);
        }

        var scrolling = ReadText(parameters, "SCROLLABLE_MESSAGE");
        SetActive(_scrollableMessageContainer, scrolling.Length > 0);
        _scrollableMessage?.SetContent(scrolling.Length == 0 ? "" : _isLocalized ? Localized(scrolling) : scrolling);

        var title = ReadText(parameters, "TITLE");
        SetActive(_titleContainer, title.Length > 0);
        if (title.Length > 0)
        {
            Show(_title, title);
            LimitOnPhone(_title, limit);
        }

        foreach (var piece in parameters?.GetValueOrDefault("DYNAMIC_CONTENT") as IEnumerable<RectTransform?> ?? [])
        {
            if (piece.Exists() && _messageContainer.Exists())
            {
                piece.SetParent(_messageContainer, keepWorldPose: false);
                foreach (var stylable in piece.SceneObject.GetComponentsInChildren<ITUIStylable<TUIStyleResource>>(includeInactive: true))
                {
                    stylable.Style = Style;
                }
            }
        }

        if (_overlay.Exists())
        {
            _overlay.SetActive(parameters?.GetValueOrDefault("IS_OVERLAY_ENABLED") is true);
        }

        ApplyFontLimits(parameters);
    }

    private void ApplyFontLimits(Dictionary<string, object?>? parameters)
    {
        var labels = new[] { _message, _confirmButton?.Text };
        if (parameters?.GetValueOrDefault("MaxFontSize") is int max and > 0)
        {
            foreach (var label in labels.Where(Existence.Exists))
            {
                label!.MaxSize = max;
            }
        }

        if (parameters?.GetValueOrDefault("FontStyle") is string { Length: > 0 } name && Enum.TryParse<FontStyle>(name, out var style)
            && Enum.IsDefined(style) && !int.TryParse(name, out _))
        {
            foreach (var label in labels.Where(Existence.Exists))
            {
                label!.SetStyle(style);
            }
        }
    }

    private string Localized(string key) =>
        CoreServices.TryGet<ILocalizationService>(out var localization) ? localization.GetText(key, null) ?? "" : "";

    private void OnCancelReleased(ITUIButton button)
    {
        _answered = true;
        _cancelled?.Invoke();
    }

    private void OnConfirmReleased(ITUIButton button)
    {
        _answered = true;
        _confirmed?.Invoke();
    }

    private void OnReachabilityChanged(bool isReachable)
    {
        var message = ReadText(Parameters, "MESSAGE");
        message = _isLocalized ? Localized(message) : message;
        _message?.SetValue(isReachable ? message : Localized(NoInternetKey) + "\n\n" + message);
        if (ReadText(Parameters, "YES_BUTTON").Length > 0)
        {
            _confirmButton?.SetInteractable(isReachable);
        }

        if (_closeButton.Exists() && _closeButton.SceneObject.IsActive && _closeButton.TargetGraphic.Exists())
        {
            _closeButton.TargetGraphic.Transform.LocalScale = isReachable ? Vector3.One : new Vector3(1.25f, 1.25f, 1f);
        }
    }

    private void StopFollowingReachability()
    {
        if (_followsReachability && !TolvoInternetReachability.IsInstanceNull)
        {
            TolvoInternetReachability.Instance.ReachabilityChanged -= OnReachabilityChanged;
        }

        _followsReachability = false;
    }
}
