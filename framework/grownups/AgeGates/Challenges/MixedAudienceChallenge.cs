using System.Globalization;
using Tolvo.AgeGates.UI;

namespace Tolvo.AgeGates.Challenges;

/// <summary>Asks the user's age in years and keeps the birth year it gives; it asks, it does not guard.</summary>
public class MixedAudienceChallenge(AgeGateViewUi? ui) : AgeGateChallenge(ui)
{
    /// <summary>The text key of the question's title.</summary>
    public const string TitleKey = "AGEGATE_DISABLE_ADS";
    /// <summary>The text key of the prompt asking the age.</summary>
    public const string PromptKey = "AGEGATE_AGE";
    /// <summary>The most digits an age may have.</summary>
    public const int AgeStringLength = 3;
    /// <summary>The most digits the input takes.</summary>
    public const int MaxAgeStringLength = 3;

    /// <summary>The oldest age accepted.</summary>
    public int MaxAge { get; set; } = DefaultMaxAge;

    /// <summary>The youngest age accepted.</summary>
    public int MinAge { get; set; } = DefaultMinAge;

    /// <summary>The keypad shows its reset key.</summary>
    public override bool EnableResetInputButton => true;

    /// <summary>The keypad shows its OK key.</summary>
    public override bool EnableOkButton => true;

    /// <summary>The age is tried when OK is pressed, not key by key.</summary>
    public override bool ChallengeOnButtonPress => false;

    /// <summary>Three digits.</summary>
    public override int MaxInputLength => MaxAgeStringLength;

    /// <summary>Shows the title and the prompt.</summary>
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

    /// <summary>Whether the input is one to three digits.</summary>
    public override bool IsValidResponse(string input) => !string.IsNullOrEmpty(input) && input.Length <= AgeStringLength
        && input.All(char.IsAsciiDigit);

    /// <summary>Leaves the screen as it is.</summary>
    public override void EnableUI()
    {
    }

    /// <summary>Leaves the screen as it is.</summary>
    public override void DisableUI()
    {
    }
}
