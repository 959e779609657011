/*
 * Turns a challenge name into a kind of question, and a kind into the question object the gate
 * asks. ActivateChallenge passes its ChallengeType to CreateChallenge, which has
 * CreateChallengeOfKind pick the class and fill in ages, images and flow parameters, then returns
 * the result to be shown and asked. Configuration, ChallengeParameters and the view are read at
 * that moment, so they must be set before activation; a later change does not reach a question
 * already built.
 */
using Tolvo.AgeGates.Challenges;
using Tolvo.AgeGates.Configurations;
using Tolvo.Core;

namespace Tolvo.AgeGates;

// The kinds of question: naming them, and building the one asked for within the configured ages.
public partial class AgeGate
{
    /// <summary>The kind of question a name gives; <see cref="AgeGateChallengeType.Default"/> for an unknown name.</summary>
    public static AgeGateChallengeType GetChallengeType(string? name) => name switch
    {
        AccessCodeChallenge.Name => AgeGateChallengeType.AccessCode,
        MultiplicationChallenge.Name => AgeGateChallengeType.Multiplication,
        ShapeChallenge.ChallengeName => AgeGateChallengeType.Shape,
        BirthYearChallenge.Name => AgeGateChallengeType.BirthYear,
        SequenceChallenge.Name => AgeGateChallengeType.Sequence,
        ShapeImageChallenge.Name => AgeGateChallengeType.ShapeImage,
        ExitGateChallenge.Name => AgeGateChallengeType.ExitGate,
        ExitGateImageChallenge.Name => AgeGateChallengeType.ExitShapeImage,
        DropdownChallenge.Name => AgeGateChallengeType.YearDropdownGate,
        _ => AgeGateChallengeType.Default,
    };

    /// <summary>
    /// Creates the question of a kind, bounded by the configured ages. A kind that cannot be built from what it was given
    /// (a year list without its ages) falls back to the sequence, so that the screen still opens.
    /// </summary>
    protected virtual AgeGateChallenge CreateChallenge(AgeGateChallengeType kind)
    {
        AgeGateChallenge challenge;
        try
        {
            challenge = CreateChallengeOfKind(kind);
        }
        catch (ArgumentException error)
        {
            // Only argument errors, including null and out-of-range ones, lead to the fallback;
            // any other exception leaves this method and no question is set.
            Detolvo.LogError(error.Message);
            challenge = new SequenceChallenge(_ageGateViewUI, ChallengeParameters);
        }

        // InitializeChallenge repeats this display after resetting the question; without a view or
        // debug text it is skipped.
        _ageGateViewUI.OrNull()?.DebugPromptText.OrNull()?.SetDebugDisplay(challenge);
        return challenge;
    }

    private AgeGateChallenge CreateChallengeOfKind(AgeGateChallengeType kind)
    {
        // Configuration stays null until one is loaded, so the limits and images each have a
        // default and a gate can open before then.
        var minimum = Configuration?.MinimumAge ?? AgeGateChallenge.DefaultMinAge;
        var maximum = Configuration?.MaximumAge ?? AgeGateChallenge.DefaultMaxAge;
        var images = Configuration?.ExitGateImages ?? AgeGateConfiguration.Defaults.ExitGateImages;
        var ui = _ageGateViewUI.OrNull();
        switch (kind)
        {
            case AgeGateChallengeType.Age:
                return new MixedAudienceChallenge(ui) { MaxAge = maximum, MinAge = minimum };
            case AgeGateChallengeType.BirthYear:
                // A saved adulthood age below 1 counts as unset: 0 gives 18, while 16 stays 16.
                return new BirthYearChallenge(ui)
                {
                    AdultAge = UserInfo.AdulthoodAge >= 1 ? UserInfo.AdulthoodAge : 18,
                    MaxAge = maximum,
                    MinAge = minimum,
                    MixedAudienceChallenge = _saveBirthYear,
                };
            case AgeGateChallengeType.Multiplication:
                return new MultiplicationChallenge(ui);
            case AgeGateChallengeType.Shape:
                return new ShapeChallenge(ui, ChallengeParameters);
            case AgeGateChallengeType.ShapeImage:
                return new ShapeImageChallenge(ui, ChallengeParameters);
            case AgeGateChallengeType.AccessCode:
                return new AccessCodeChallenge(ui) { Length = 5 };
            case AgeGateChallengeType.ExitGate:
                return new ExitGateChallenge(ui, images);
            case AgeGateChallengeType.ExitShapeImage:
                var exit = new ExitGateImageChallenge(ui, images, ChallengeParameters);
                // With no configuration loaded the logo setting counts as true.
                ExitGateImageChallenge.SetShowESRBLogoInExitGate(ui, Configuration?.ShowESRBLogoInExitGate ?? true);
                return exit;
            case AgeGateChallengeType.YearDropdownGate:
                return new DropdownChallenge(ui, ChallengeParameters);
            // Sequence and Default both land here, so a name that GetChallengeType does not know
            // ends as a sequence question without an error being logged.
            default:
                return new SequenceChallenge(ui, ChallengeParameters);
        }
    }
}
