using System.Globalization;
using Tolvo.AgeGates.UI;
using Tolvo.Saving;

namespace Tolvo.AgeGates.Challenges;

/// <summary>
/// The grown-up types the year of their birth. As a gate it passes grown-ups only; when it saves the year it only asks,
/// and passes any age in the configured range.
/// </summary>
public class BirthYearChallenge : AgeGateChallenge
{
    /// <summary>The name by which a configuration asks for this kind.</summary>
    public const string Name = "BirthYear";
    /// <summary>The text key of the question's title.</summary>
    public const string TitleKey = "AGEGATE_YOB";
    /// <summary>How many digits a year has.</summary>
    public const int YearStringLength = 4;

    /// <summary>A birth-year question shown on those parts of the gate screen.</summary>
    public BirthYearChallenge(AgeGateViewUi? ui)
        : base(ui) => AgeGateTelemetry.AddProperty(AgeGateTelemetry.GateType, Name);

    /// <summary>The youngest age that passes the gate; the gate sets the adulthood age, or 18 when that is unknown.</summary>
    public int AdultAge { get; set; } = 14;

    /// <summary>The oldest age that passes.</summary>
    public int MaxAge { get; set; } = DefaultMaxAge;

    /// <summary>The youngest age that passes when the question only asks.</summary>
    public int MinAge { get; set; } = DefaultMinAge;

    /// <summary>Whether the gate only asks, saving the year it is given.</summary>
    public bool MixedAudienceChallenge { get; set; }

    /// <summary>Four digits.</summary>
    public override int MaxInputLength => YearStringLength;

    /// <summary>Keeps the user's birth year.</summary>
    public static void SaveBirthYear(UserInfo info, int year)
    {
        ArgumentNullException.ThrowIfNull(info);
        info.BirthYear = year;
        info.Save(SaveManager.Instance);
    }

    /// <summary>Shows the title; there is nothing to draw.</summary>
    public override void Reset() => Title = AgeGateUtilities.GetLocalizedText(TitleKey, TitleKey) ?? TitleKey;

    /// <summary>Tries the input only once it has four digits.</summary>
    public override void Attempt(string input, Action<AgeGateChallengeResponse>? onResponse)
    {
        if (input?.Length == YearStringLength)
        {
            base.Attempt(input, onResponse);
        }
    }

    /// <summary>Whether the year gives an age in range: a grown-up's, or any if it only asks, and then saves the year.</summary>
    public override bool IsValidResponse(string input)
    {
        if (!int.TryParse(input, NumberStyles.None, CultureInfo.InvariantCulture, out var year))
        {
            return false;
        }

        var age = Time.LocalNow.Year - year;
        if (!MixedAudienceChallenge)
        {
            return AdultAge <= age && age <= MaxAge;
        }

        if (MinAge <= age && age <= MaxAge)
        {
            SaveBirthYear(AgeGate.UserInfo, year);
            return true;
        }

        return false;
    }

    /// <summary>Hides the prompt, as the title asks the question.</summary>
    public override void EnableUI() => AgeGateViewUi.SetActive(UI?.ChallengePromptText, false);

    /// <summary>Shows the prompt again.</summary>
    public override void DisableUI() => AgeGateViewUi.SetActive(UI?.ChallengePromptText, true);
}
