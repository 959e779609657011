namespace Tolvo.AgeGates.Challenges;

/// <summary>A question with one right input.</summary>
public interface IAnswerableChallenge
{
    /// <summary>The right input; null before a question is drawn.</summary>
    string? Answer { get; }
}
