namespace Tolvo.AgeGates;

/// <summary>What a question answers to one attempt.</summary>
public enum AgeGateChallengeResponse
{
    /// <summary>No answer judged yet.</summary>
    None = 0,
    /// <summary>Wrong, with no tries left.</summary>
    Fail = 1,
    /// <summary>Right.</summary>
    Success = 2,
    /// <summary>Wrong, with a try left.</summary>
    Retry = 3,
}
