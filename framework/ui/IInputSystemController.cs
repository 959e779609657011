namespace Tolvo.UI;

/// <summary>An input system that the registry can switch on and off by its id.</summary>
public interface IInputSystemController
{
    string Id { get; }

    void DisableInputSystem();

    void EnableInputSystem();
}
