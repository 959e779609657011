namespace Tolvo.Platforms;

/// <summary>A button of the device.</summary>
public interface IButton
{
    /// <summary>Raised when the button goes down.</summary>
    event Action? Pressed;

    /// <summary>Raised when the button comes up.</summary>
    event Action? Released;

    /// <summary>Whether presses and releases are passed on.</summary>
    bool IsEnabled { get; set; }

    /// <summary>Acts as if the button went down.</summary>
    void Press();

    /// <summary>Acts as if the button came up.</summary>
    void Release();
}
