using System.Globalization;
using Tolvo.AgeGates.UI;

namespace Tolvo.AgeGates.Challenges;

/// <summary>Asks the user's age in years and keeps the birth year it gives; it asks, it does not guard.</summary>
public class MixedAudienceChallenge(AgeGateViewUi? ui) : AgeGateChallenge(ui)
{
    public const string TitleKey = "AGEGATE_DISABLE_ADS";
    public const string PromptKey = "AGEGATE_AGE";
    public const int AgeStringLength = 3;
    public const int MaxAgeStringLength = 3;

    public int MaxAge { get; set; } = DefaultMaxAge;

    public int MinAge { get; set; } = DefaultMinAge;

    public override bool EnableResetInputButton => true;

    public override bool EnableOkButton => true;

    public override bool ChallengeOnButtonPress => false;

    public override int MaxInputLength => MaxAgeStringLength;

    public override void Reset()
    {
        Title = AgeGateUtilities.GetLocalizedText(TitleKey, TitleKey) ?? TitleKey;
        Prompt = AgeGateUtilities.GetLocalizedText(PromptKey, PromptKey);
    }

    /// <summary>Answers once an age is typed; no attempt is counted and there is no second try.</summary>
    public override void Attempt(string input, Action<AgeGateChallengeResponse>? onResponse)
    {
        if (!IsValidResponse(input))
        {
            return;
        }

        var age = int.Parse(input, NumberStyles.None, CultureInfo.InvariantCulture);
        if (MinAge <= age && age <= MaxAge)
        {
            BirthYearChallenge.SaveBirthYear(AgeGate.UserInfo, Time.LocalNow.Year - age);
            onResponse?.Invoke(AgeGateChallengeResponse.Success);
        }
        else
        {
            onResponse?.Invoke(AgeGateChallengeResponse.Fail);
        }
    }

    public override bool IsValidResponse(string input) => !string.IsNullOrEmpty(input) && input.Length <= AgeStringLength
        && input.All(char.IsAsciiDigit);

    public override void EnableUI()
    {
    }

    public override void DisableUI()
    {
    }
}
