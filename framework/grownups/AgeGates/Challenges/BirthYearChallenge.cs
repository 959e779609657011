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
    public const string Name = "BirthYear";
    public const string TitleKey = "AGEGATE_YOB";
    public const int YearStringLength = 4;

    public BirthYearChallenge(AgeGateViewUi? ui)
        : base(ui) => AgeGateTelemetry.AddProperty(AgeGateTelemetry.GateType, Name);

    public int AdultAge { get; set; } = 14;

    public int MaxAge { get; set; } = DefaultMaxAge;

    public int MinAge { get; set; } = DefaultMinAge;

    /// <summary>Whether the gate only asks, saving the year it is given.</summary>
    public bool MixedAudienceChallenge { get; set; }

    public override int MaxInputLength => YearStringLength;

    /// <summary>Keeps the user's birth year.</summary>
    public static void SaveBirthYear(UserInfo info, int year)
    {
        ArgumentNullException.ThrowIfNull(info);
        info.BirthYear = year;
        info.Save(SaveManager.Instance);
    }

    public override void Reset() => Title = AgeGateUtilities.GetLocalizedText(TitleKey, TitleKey) ?? TitleKey;

    public override void Attempt(string input, Action<AgeGateChallengeResponse>? onResponse)
    {
        if (input?.Length == YearStringLength)
        {
            base.Attempt(input, onResponse);
        }
    }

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

    public override void EnableUI() => AgeGateViewUi.SetActive(UI?.ChallengePromptText, false);

    public override void DisableUI() => AgeGateViewUi.SetActive(UI?.ChallengePromptText, true);
}
