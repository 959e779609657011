namespace Tolvo.Platforms;

/// <summary>The system's own busy indicator.</summary>
public interface INativeSpinner
{
    event Action? Hidden;

    event Action? Shown;

    /// <summary>Whether the screen behind it is dimmed.</summary>
    bool IsOverlayVisible { set; }

    void Hide();

    void Show();
}
