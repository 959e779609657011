using System.Globalization;
using Tolvo.AgeGates.UI;
using Tolvo.Core;
using Tolvo.UI;

namespace Tolvo.AgeGates.Legacy.UI;

/// <summary>The number keys of an older screen, made of touch buttons whose ids are their digits.</summary>
public class LegacyAgeGateKeypad : SubjectObserver, IAgeGateKeypad
{
    private UIButton?[] _uiButtons = [];
    private bool _isInteractable = true;

    /// <summary>Raised with a key's digit when it fires; the shown text is always empty.</summary>
    public event Action<string, string>? ButtonReleased;

    // Older screens have no confirm or clear key; these are raised by nothing.
    /// <summary>Never raised: older screens have no confirm key.</summary>
    public event Action? OkButtonReleased
    {
        add { }
        remove { }
    }

    /// <summary>Never raised: older screens have no clear key.</summary>
    public event Action? ResetInputButtonReleased
    {
        add { }
        remove { }
    }

    /// <summary>Kept for the gate; older screens have no confirm key to show.</summary>
    public bool EnableOkButton { get; set; }

    /// <summary>Kept for the gate; older screens have no clear key to show.</summary>
    public bool EnableResetInputButton { get; set; }

    /// <summary>The digit keys; setting them moves the listening to the new ones.</summary>
    public UIButton?[] Buttons
    {
        get => _uiButtons;
        set => SetButtons(value);
    }

    /// <summary>Whether the keys take taps.</summary>
    public bool IsInteractable
    {
        get => _isInteractable;
        set => SetInteractable(value);
    }

    /// <summary>Listens to these keys in place of the old ones; null for none.</summary>
    public void SetButtons(UIButton?[]? buttons)
    {
        Watch(false);
        _uiButtons = buttons ?? [];
        Watch(true);
    }

    /// <summary>Switches every key on or off.</summary>
    public void SetInteractable(bool interactable)
    {
        _isInteractable = interactable;
        foreach (var button in _uiButtons)
        {
            button.OrNull()?.SetEnabled(interactable);
        }
    }

    /// <summary>Presses a key as a finger would: down, up and fire.</summary>
    public void PressButton(int index)
    {
        if (index >= 0 && index < _uiButtons.Length && _uiButtons[index] is { } button && button.Exists())
        {
            button.OnButtonDown();
            button.OnButtonUp();
            button.OnButtonFire();
        }
    }

    /// <summary>Passes a fired key's digit on as <see cref="ButtonReleased"/>.</summary>
    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (subject is UIButton button && button.IsFired(subject, args))
        {
            ButtonReleased?.Invoke(button.UIButtonID.ToString(CultureInfo.InvariantCulture), "");
        }
    }

    /// <summary>Starts listening to the keys.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Watch(true);
    }

    /// <summary>Stops listening to the keys.</summary>
    protected override void OnDisable()
    {
        Watch(false);
        base.OnDisable();
    }

    private void Watch(bool watching)
    {
        foreach (var button in _uiButtons)
        {
            if (!button.Exists())
            {
                continue;
            }

            SubjectsList.Remove(button);
            button.UnregisterObserver(this);
            if (watching)
            {
                SubjectsList.Add(button);
                button.RegisterObserver(this);
            }
        }
    }
}
