namespace Tolvo.AgeGates.Challenges;

/// <summary>A question with one right input.</summary>
public interface IAnswerableChallenge
{
    string? Answer { get; }
}
