namespace Tolvo.AgeGates.UI;

/// <summary>The keys a gate listens to: each key gives its value and the text shown on it.</summary>
public interface IAgeGateKeypad
{
    /// <summary>Raised when a key is released, with its value and the text shown on it.</summary>
    event Action<string, string>? ButtonReleased;

    /// <summary>Raised when the OK key is released.</summary>
    event Action? OkButtonReleased;

    /// <summary>Raised when the reset key is released.</summary>
    event Action? ResetInputButtonReleased;

    /// <summary>Whether the OK key shows.</summary>
    bool EnableOkButton { get; set; }

    /// <summary>Whether the reset key shows.</summary>
    bool EnableResetInputButton { get; set; }

    /// <summary>Whether the keys take taps.</summary>
    bool IsInteractable { get; set; }

    /// <summary>Presses the key at that place as a finger would; nothing for a place without one.</summary>
    void PressButton(int index);
}
