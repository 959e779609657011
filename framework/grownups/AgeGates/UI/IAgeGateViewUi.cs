namespace Tolvo.AgeGates.UI;

/// <summary>The parts of a gate screen that its flow parameters show and hide, and its close buttons.</summary>
public interface IAgeGateViewUi
{
    bool ShowChallengeMessage { get; set; }

    bool ShowCloseButton { get; set; }

    bool ShowTitle { get; set; }

    bool ShowLeavingAppDisclaimer { get; set; }

    bool FullScreenCloseButtonEnabled { get; set; }

    /// <summary>What every close button of the screen calls.</summary>
    Action? CloseButtonAction { get; set; }
}
