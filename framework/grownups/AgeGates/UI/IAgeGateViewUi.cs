namespace Tolvo.AgeGates.UI;

/// <summary>The parts of a gate screen that its flow parameters show and hide, and its close buttons.</summary>
public interface IAgeGateViewUi
{
    /// <summary>Whether the question's message shows.</summary>
    bool ShowChallengeMessage { get; set; }

    /// <summary>Whether the close button shows.</summary>
    bool ShowCloseButton { get; set; }

    /// <summary>Whether the title shows.</summary>
    bool ShowTitle { get; set; }

    /// <summary>Whether the note that the app is about to be left shows.</summary>
    bool ShowLeavingAppDisclaimer { get; set; }

    /// <summary>Whether a tap outside the gate closes it.</summary>
    bool FullScreenCloseButtonEnabled { get; set; }

    /// <summary>What every close button of the screen calls.</summary>
    Action? CloseButtonAction { get; set; }
}
