namespace Tolvo.TouchInput.Components;

/// <summary>The owner of a <see cref="TappableComponent"/>.</summary>
public interface ITappable
{
    /// <summary>True claims the touch.</summary>
    bool OnTapped(TouchEvent touchEvent);
}
