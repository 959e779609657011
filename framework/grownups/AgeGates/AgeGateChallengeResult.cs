namespace Tolvo.AgeGates;

/// <summary>How a gate ended.</summary>
public enum AgeGateChallengeResult
{
    /// <summary>Closed without an answer.</summary>
    Cancelled = 0,
    /// <summary>Answered wrong too often.</summary>
    Failed = 1,
    /// <summary>Answered right.</summary>
    Success = 2,
}
