namespace Tolvo.UI;

/// <summary>A toolkit button as the things that react to it see it. Most listen to <see cref="Released"/>.</summary>
public interface ITUIButton
{
    /// <summary>Raised with the button when it stops being the selected one.</summary>
    event Action<ITUIButton>? Deselected;

    /// <summary>Raised with the button when a finger presses it.</summary>
    event Action<ITUIButton>? Pressed;

    /// <summary>Raised with the button when the finger that pressed it lets go over it.</summary>
    event Action<ITUIButton>? Released;

    /// <summary>Raised with the button when it becomes the selected one.</summary>
    event Action<ITUIButton>? Selected;
}
