namespace Tolvo.TouchInput.Components;

/// <summary>The owner of a <see cref="ButtonComponent"/>.</summary>
public interface IButton
{
    /// <summary>True claims the touch. Called again on every move while a held finger is over the button.</summary>
    bool OnButtonDown();

    /// <summary>Called on every move while no held finger is over the button.</summary>
    void OnButtonUp();

    /// <summary>Called when the finger lifts over the button.</summary>
    void OnButtonFire();

    /// <summary>Called when the press is cancelled.</summary>
    void OnButtonCancel();
}
