using Tolvo.AgeGates.Challenges;

namespace Tolvo.AgeGates.Legacy.Views;

/// <summary>An older gate screen that asks written-out digits.</summary>
public class SequenceAgeGateView : NumberAgeGateView
{
    /// <summary>How many digits are asked; 4 by default.</summary>
    [Saved] public int InputLength { get; set; } = 4;

    /// <summary>Written-out digits.</summary>
    public override AgeGateChallengeType GetChallengeType() => AgeGateChallengeType.Sequence;

    /// <summary>Sets the question's number of digits, once it exists.</summary>
    public override void ConfigureChallenge()
    {
        if (AgeGate?.Challenge is SequenceChallenge sequence)
        {
            sequence.Length = InputLength;
        }
    }
}
