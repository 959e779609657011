namespace Tolvo.Platforms;

/// <summary>A button of the device.</summary>
public interface IButton
{
    event Action? Pressed;

    event Action? Released;

    bool IsEnabled { get; set; }

    void Press();

    void Release();
}
