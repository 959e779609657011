namespace Tolvo.AgeGates.UI;

/// <summary>The keys a gate listens to: each key gives its value and the text shown on it.</summary>
public interface IAgeGateKeypad
{
    event Action<string, string>? ButtonReleased;

    event Action? OkButtonReleased;

    event Action? ResetInputButtonReleased;

    bool EnableOkButton { get; set; }

    bool EnableResetInputButton { get; set; }

    bool IsInteractable { get; set; }

    void PressButton(int index);
}
