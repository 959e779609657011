namespace Tolvo.UI;

/// <summary>A toolkit button as the things that react to it see it. Most listen to <see cref="Released"/>.</summary>
public interface ITUIButton
{
    event Action<ITUIButton>? Deselected;

    event Action<ITUIButton>? Pressed;

    event Action<ITUIButton>? Released;

    event Action<ITUIButton>? Selected;
}
