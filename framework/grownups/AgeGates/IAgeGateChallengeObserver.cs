namespace Tolvo.AgeGates;

/// <summary>Watches one gate: each question shown, each attempt and each answer.</summary>
public interface IAgeGateChallengeObserver
{
    void OnChallengePresented(AgeGate ageGate);

    void OnChallengeAttempted(AgeGate ageGate, string input);

    void OnChallengeResponseReceived(AgeGate ageGate, AgeGateChallengeResponse response);
}
