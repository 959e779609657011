using Tolvo.UI;
namespace Tolvo.AgeGates.UI;

/// <summary>The gate screen's keys: digit keys give their number, picture keys the name on their label.</summary>
public class AgeGateKeypad : Component, IAgeGateKeypad
{
    [Saved] private List<TUIButton?> _buttons = [];
    [Saved] private List<TUIText?> _buttonDigitTexts = [];
    [Saved] private TUIButton? _resetInputButton;
    [Saved] private TUIButton? _okButton;
    [Saved] private bool _isInteractable = true;
    [Saved] private bool _enableResetInputButton;
    [Saved] private bool _enableOkButton;

    /// <summary>Raised when a key is released: a digit key's number and label, or a picture key's label and nothing.</summary>
    public event Action<string, string>? ButtonReleased;

    /// <summary>Raised when the OK key is released.</summary>
    public event Action? OkButtonReleased;

    /// <summary>Raised when the reset key is released.</summary>
    public event Action? ResetInputButtonReleased;

    /// <summary>Every key of the pad, shown or not.</summary>
    public IReadOnlyList<TUIButton?> Buttons => _buttons;

    /// <summary>The digit keys' labels, by digit, written in the current language.</summary>
    public IReadOnlyList<TUIText?> ButtonDigitTexts => _buttonDigitTexts;

    /// <summary>Whether the OK key shows.</summary>
    public bool EnableOkButton
    {
        get => _enableOkButton;
        set => SetShown(_okButton, _enableOkButton = value);
    }

    /// <summary>Whether the reset key shows.</summary>
    public bool EnableResetInputButton
    {
        get => _enableResetInputButton;
        set => SetShown(_resetInputButton, _enableResetInputButton = value);
    }

    /// <summary>Whether every key takes taps.</summary>
    public bool IsInteractable
    {
        get => _isInteractable;
        set => SetInteractable(value);
    }

    /// <summary>Lets every key, OK and reset too, take taps or not.</summary>
    public void SetInteractable(bool interactable)
    {
        _isInteractable = interactable;
        foreach (var button in _buttons.Append(_okButton).Append(_resetInputButton))
        {
            if (button.Exists())
            {
                button.Interactable = interactable;
            }
        }
    }

    /// <summary>
    /// The keys showing now, in order. The screen may itself still be switched off while it loads, so only the keys'
    /// own switches up to the keypad count.
    /// </summary>
    public IEnumerable<TUIButton> ShownButtons()
    {
        foreach (var button in _buttons)
        {
            if (button.Exists() && IsShownWithin(button.Transform))
            {
                yield return button;
            }
        }
    }

    /// <summary>Presses a key as a finger would, so that it answers exactly as a tap does.</summary>
    public void PressButton(int index)
    {
        if (index < 0 || index >= _buttons.Count || _buttons[index] is not { } button || !button.Exists())
        {
            return;
        }

        var pointer = new PointerEventData(EventSystem.Current);
        button.Select();
        button.OnPointerEnter(pointer);
        button.OnPointerDown(pointer);
        button.OnPointerUp(pointer);
    }

    /// <summary>Starts hearing every key.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var button in _buttons)
        {
            if (button.Exists())
            {
                button.Released += OnButtonReleased;
            }
        }

        if (_okButton.Exists())
        {
            _okButton.Released += OnOkButtonReleased;
        }

        if (_resetInputButton.Exists())
        {
            _resetInputButton.Released += OnResetInputButtonReleased;
        }
    }

    /// <summary>Stops hearing every key.</summary>
    protected override void OnDisable()
    {
        foreach (var button in _buttons)
        {
            if (button.Exists())
            {
                button.Released -= OnButtonReleased;
            }
        }

        if (_okButton.Exists())
        {
            _okButton.Released -= OnOkButtonReleased;
        }

        if (_resetInputButton.Exists())
        {
            _resetInputButton.Released -= OnResetInputButtonReleased;
        }

        base.OnDisable();
    }

    private bool IsShownWithin(Transform? part)
    {
        for (; part.Exists() && part != Transform; part = part.Parent)
        {
            if (!part.SceneObject.IsActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    private static void SetShown(Component? part, bool shown)
    {
        if (part.Exists())
        {
            part.SceneObject.SetActive(shown);
        }
    }

    private void OnButtonReleased(ITUIButton button)
    {
        var label = (button as TUIButton)?.Text?.GetValue() ?? "";
        if (button is AgeGateKeypadButton digit)
        {
            ButtonReleased?.Invoke(digit.ButtonNumber.ToString(System.Globalization.CultureInfo.InvariantCulture), label);
        }
        else
        {
            ButtonReleased?.Invoke(label, "");
        }
    }

    private void OnOkButtonReleased(ITUIButton button) => OkButtonReleased?.Invoke();

    private void OnResetInputButtonReleased(ITUIButton button) => ResetInputButtonReleased?.Invoke();
}
