using Tolvo.AgeGates.Challenges;

namespace Tolvo.AgeGates.Legacy.Views;

/// <summary>An older gate screen that asks written-out digits.</summary>
public class SequenceAgeGateView : NumberAgeGateView
{
    [Saved] public int InputLength { get; set; } = 4;

    public override AgeGateChallengeType GetChallengeType() => AgeGateChallengeType.Sequence;

    public override void ConfigureChallenge()
    {
        if (AgeGate?.Challenge is SequenceChallenge sequence)
        {
            sequence.Length = InputLength;
        }
    }
}
