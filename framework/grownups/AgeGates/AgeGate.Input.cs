using Tolvo.UI;

namespace Tolvo.AgeGates;

// Typing: the keys pressed gather into the input, which the gate shows and tries as an answer.
public partial class AgeGate
{
    /// <summary>Typing: the key's value joins the input, and questions answered key by key are tried at once.</summary>
    public virtual void OnButtonReleased(string value, string localizedValue)
    {
        if (string.IsNullOrEmpty(value) || IsAnswering
            || (Challenge is { MaxInputLength: >= 0 } limited && UserInput.Length >= limited.MaxInputLength))
        {
            return;
        }

        UserInput.Append(value);
        LocalizedUserInput.Append(localizedValue);
        ShowInput();
        if (Challenge?.ChallengeOnButtonPress == true)
        {
            AttemptChallenge(GetUserInput());
        }
    }

    public virtual void Backspace()
    {
        if (UserInput.Length == 0 && LocalizedUserInput.Length == 0)
        {
            return;
        }

        if (UserInput.Length > 0)
        {
            UserInput.Length--;
        }

        if (LocalizedUserInput.Length > 0)
        {
            LocalizedUserInput.Length--;
        }

        ShowInput();
    }

    public void ClearUserInput()
    {
        UserInput.Clear();
        LocalizedUserInput.Clear();
        ShowInput();
    }

    public void SetUserInputText(string? text)
    {
        if (Labels is { } labels)
        {
            labels.UserInput = text ?? "";
        }
    }

    public string GetUserInput() => UserInput.ToString();

    public string GetLocalizedUserInput() => LocalizedUserInput.ToString();

    public void LockKeypad() => SetKeypadInteractable(false);

    public void UnlockKeypad() => SetKeypadInteractable(true);

    public void SetKeypadInteractable(bool interactable)
    {
        if (Keypad is { } keypad)
        {
            keypad.IsInteractable = interactable;
        }
    }

    protected virtual void RegisterDelegates()
    {
        if (Keypad is { } keypad)
        {
            keypad.ButtonReleased += OnButtonReleased;
            keypad.OkButtonReleased += OnOkButtonReleased;
            keypad.ResetInputButtonReleased += ClearUserInput;
        }

        if (_dropdown.Exists() && _dropdownConfirm.Exists())
        {
            _dropdownConfirm.Released += OnDropdownConfirmReleased;
        }
    }

    protected virtual void UnregisterDelegates()
    {
        if (Keypad is { } keypad)
        {
            keypad.ButtonReleased -= OnButtonReleased;
            keypad.OkButtonReleased -= OnOkButtonReleased;
            keypad.ResetInputButtonReleased -= ClearUserInput;
        }

        if (_dropdownConfirm.Exists())
        {
            _dropdownConfirm.Released -= OnDropdownConfirmReleased;
        }
    }

    private void OnOkButtonReleased() => AttemptChallenge(GetUserInput());

    private void OnDropdownConfirmReleased(ITUIButton button) => AttemptChallenge(_dropdown.OrNull()?.CurrentSelection());

    private void ShowInput() => SetUserInputText(LocalizedUserInput.Length > 0 ? GetLocalizedUserInput() : GetUserInput());
}
