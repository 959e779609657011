using Tolvo.AgeGates.Challenges;

namespace Tolvo.AgeGates.Legacy.Views;

/// <summary>An older gate screen that asks the user's age in years.</summary>
public class YearsAgeOldGateView : NumberAgeGateView
{
    [Saved] private int _minimumAge = 13;

    /// <summary>The user's age in years.</summary>
    public override AgeGateChallengeType GetChallengeType() => AgeGateChallengeType.Age;

    /// <summary>Sets the youngest age on a birth-year question, once one exists.</summary>
    public override void ConfigureChallenge()
    {
        if (AgeGate?.Challenge is BirthYearChallenge birthYear)
        {
            birthYear.MinAge = _minimumAge;
        }
    }
}
