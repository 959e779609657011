namespace Tolvo.Platforms;

/// <summary>The system's own busy indicator.</summary>
public interface INativeSpinner
{
    /// <summary>Raised after the spinner closes.</summary>
    event Action? Hidden;

    /// <summary>Raised after the spinner shows.</summary>
    event Action? Shown;

    /// <summary>Whether the screen behind it is dimmed.</summary>
    bool IsOverlayVisible { set; }

    /// <summary>Closes the spinner.</summary>
    void Hide();

    /// <summary>Shows the spinner.</summary>
    void Show();
}
