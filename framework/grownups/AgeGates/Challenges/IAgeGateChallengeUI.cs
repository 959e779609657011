using Tolvo.AgeGates.UI;

namespace Tolvo.AgeGates.Challenges;

/// <summary>A question that arranges the gate screen for itself.</summary>
public interface IAgeGateChallengeUI
{
    /// <summary>The gate screen's parts the question arranges.</summary>
    AgeGateViewUi? UI { get; set; }

    /// <summary>Puts the screen back as it was before the question arranged it.</summary>
    void DisableUI();

    /// <summary>Arranges the screen for this question's kind of input.</summary>
    void EnableUI();
}
