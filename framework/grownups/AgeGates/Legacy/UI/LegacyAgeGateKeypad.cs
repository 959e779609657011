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

    public event Action<string, string>? ButtonReleased;

    // Older screens have no confirm or clear key; these are raised by nothing.
    public event Action? OkButtonReleased
    {
        add { }
        remove { }
    }

    public event Action? ResetInputButtonReleased
    {
        add { }
        remove { }
    }

    public bool EnableOkButton { get; set; }

    public bool EnableResetInputButton { get; set; }

    public UIButton?[] Buttons
    {
        get => _uiButtons;
        set => SetButtons(value);
    }

    public bool IsInteractable
    {
        get => _isInteractable;
        set => SetInteractable(value);
    }

    public void SetButtons(UIButton?[]? buttons)
    {
        Watch(false);
        _uiButtons = buttons ?? [];
        Watch(true);
    }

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

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (subject is UIButton button && button.IsFired(subject, args))
        {
            ButtonReleased?.Invoke(button.UIButtonID.ToString(CultureInfo.InvariantCulture), "");
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Watch(true);
    }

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
