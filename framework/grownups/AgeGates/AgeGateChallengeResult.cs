namespace Tolvo.AgeGates;

/// <summary>How a gate ended.</summary>
public enum AgeGateChallengeResult
{
    Cancelled = 0,
    Failed = 1,
    Success = 2,
}
