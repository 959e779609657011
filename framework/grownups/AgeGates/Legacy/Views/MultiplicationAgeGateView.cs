namespace Tolvo.AgeGates.Legacy.Views;

/// <summary>An older gate screen that asks a product.</summary>
public class MultiplicationAgeGateView : NumberAgeGateView
{
    /// <summary>A product.</summary>
    public override AgeGateChallengeType GetChallengeType() => AgeGateChallengeType.Multiplication;
}
