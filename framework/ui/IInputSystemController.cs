namespace Tolvo.UI;

/// <summary>An input system that the registry can switch on and off by its id.</summary>
public interface IInputSystemController
{
    /// <summary>The name the registry knows the system by.</summary>
    string Id { get; }

    /// <summary>Stops the system from taking input.</summary>
    void DisableInputSystem();

    /// <summary>Lets the system take input.</summary>
    void EnableInputSystem();
}
