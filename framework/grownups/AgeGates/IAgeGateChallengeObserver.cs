namespace Tolvo.AgeGates;

/// <summary>Watches one gate: each question shown, each attempt and each answer.</summary>
public interface IAgeGateChallengeObserver
{
    /// <summary>Called each time the gate asks a question.</summary>
    void OnChallengePresented(AgeGate ageGate);

    /// <summary>Called with a whole answer as it is tried.</summary>
    void OnChallengeAttempted(AgeGate ageGate, string input);

    /// <summary>Called with the question's judgement of an attempt.</summary>
    void OnChallengeResponseReceived(AgeGate ageGate, AgeGateChallengeResponse response);
}
