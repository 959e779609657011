using Tolvo.AgeGates.UI;

namespace Tolvo.AgeGates.Challenges;

/// <summary>A question that arranges the gate screen for itself.</summary>
public interface IAgeGateChallengeUI
{
    AgeGateViewUi? UI { get; set; }

    void DisableUI();

    void EnableUI();
}
