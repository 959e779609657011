using Tolvo.AgeGates.Challenges;

namespace Tolvo.AgeGates.Legacy.Views;

/// <summary>An older gate screen that asks the user's age in years.</summary>
public class YearsAgeOldGateView : NumberAgeGateView
{
    [Saved] private int _minimumAge = 13;

    public override AgeGateChallengeType GetChallengeType() => AgeGateChallengeType.Age;

    public override void ConfigureChallenge()
    {
        if (AgeGate?.Challenge is BirthYearChallenge birthYear)
        {
            birthYear.MinAge = _minimumAge;
        }
    }
}
