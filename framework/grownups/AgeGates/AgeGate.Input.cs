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

    /// <summary>Takes the last key off the input and shows what is left.</summary>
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

    /// <summary>Empties the input, for the keypad's reset key and each new question.</summary>
    public void ClearUserInput()
    {
        UserInput.Clear();
        LocalizedUserInput.Clear();
        ShowInput();
    }

    /// <summary>Writes the text in the input field; null clears it.</summary>
    public void SetUserInputText(string? text)
    {
        if (Labels is { } labels)
        {
            labels.UserInput = text ?? "";
        }
    }

    /// <summary>The raw values of the keys typed so far, as the answer is tried.</summary>
    public string GetUserInput() => UserInput.ToString();

    /// <summary>The texts of the keys typed so far, as they are shown.</summary>
    public string GetLocalizedUserInput() => LocalizedUserInput.ToString();

    /// <summary>Stops the keypad from taking taps.</summary>
    public void LockKeypad() => SetKeypadInteractable(false);

    /// <summary>Lets the keypad take taps again.</summary>
    public void UnlockKeypad() => SetKeypadInteractable(true);

    /// <summary>Lets the keypad take taps or not; nothing without a keypad.</summary>
    public void SetKeypadInteractable(bool interactable)
    {
        if (Keypad is { } keypad)
        {
            keypad.IsInteractable = interactable;
        }
    }

    /// <summary>Starts hearing the keypad's keys and the year list's confirm button.</summary>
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

    /// <summary>Stops hearing the keypad and the year list's confirm button.</summary>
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
