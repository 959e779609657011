namespace Tolvo.AgeGates.Legacy.Views;

/// <summary>An older gate screen that asks the year of birth.</summary>
public class BirthYearAgeGateView : NumberAgeGateView
{
    /// <summary>The year of birth.</summary>
    public override AgeGateChallengeType GetChallengeType() => AgeGateChallengeType.BirthYear;
}
