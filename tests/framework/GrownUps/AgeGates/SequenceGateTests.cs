/*
 * Plays the digit sequence of the shipped gate by taps, from opening to success, failure or
 * cancelling, and checks its texts. A test subscribes to an AgeGateBuilder before Show opens the
 * gate, then types through the helpers of GateScreenTest. Time has to be stepped by hand: a
 * message stays for about a second, and the gate asks again or closes only after that.
 */
using Tolvo.AgeGates;
using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.UI;

namespace Tolvo.Tests.GrownUps.AgeGates;

public sealed class SequenceGateTests : GateScreenTest
{
    [Fact]
    public void TheRightDigitsTypedOnTheKeysPassTheGateAfterItsThanksAndTheCallerHearsSuccessOnce()
    {
        var heard = new List<string>();
        var builder = new AgeGateBuilder();
        builder.Opened += () => heard.Add("opened");
        builder.Succeeded += () => heard.Add("succeeded");
        builder.Closed += result => heard.Add($"closed {result}");
        Show(builder);
        Assert.IsType<Tolvo.AgeGates.Challenges.SequenceChallenge>(Gate.Challenge);
        Assert.Equal(4, Answer.Length);

        TypeDigits(Answer[..3]);
        Assert.Equal(Answer[..3], InputShown);
        TypeDigits(Answer[3..]);
        Assert.Equal(AgeGate.ValidMessageKey, InputShown);
        // Half a second falls within the thanks, so the gate must still be there; 0.7 more goes
        // past their end.
        StepSeconds(0.5f);
        Assert.NotNull(Screen);
        StepSeconds(0.7f);
        Settle();

        Assert.Null(Screen);
        Assert.Equal(["opened", "succeeded", "closed Success"], heard);
    }

    [Fact]
    public void AWrongAnswerAsksAgainAndASecondOneFailsWhileKeysTappedDuringAMessageAreIgnored()
    {
        var results = new List<AgeGateChallengeResult>();
        var builder = new AgeGateBuilder();
        builder.Closed += results.Add;
        // A success would land in the same list, so the single Failed at the end also proves that
        // none was reported.
        builder.Succeeded += () => results.Add(AgeGateChallengeResult.Success);
        Show(builder);
        var first = Answer;

        // Each digit goes up by one and 9 becomes 0, so an answer of "1093" is typed as "2104".
        TypeDigits(Wrong(first));
        Assert.Equal(AgeGate.TryMessageKey, InputShown);
        // The right answer typed while the message shows changes nothing.
        TypeDigits(first);
        Assert.Equal(AgeGate.TryMessageKey, InputShown);
        StepSeconds(1.1f);
        Assert.Equal("", InputShown);

        // Answer reads the challenge of this moment, which may differ from the one kept in first.
        TypeDigits(Wrong(Answer));
        Assert.Equal(AgeGate.FailMessageKey, InputShown);
        TypeDigits(Answer);
        StepSeconds(1.1f);
        Settle();

        Assert.Null(Screen);
        Assert.Equal([AgeGateChallengeResult.Failed], results);
    }

    [Fact]
    public void ClosingDuringTheThanksReportsCancelledAndTheCloseButtonAloneDoesToo()
    {
        var results = new List<AgeGateChallengeResult>();
        var builder = new AgeGateBuilder();
        builder.Closed += results.Add;
        Show(builder);
        TypeDigits(Answer);
        Tap("Canvas/Card/Close");
        Settle();
        // Longer than the thanks last, so a success still pending after the close would turn up in
        // results.
        StepSeconds(1.5f);
        Settle();

        var second = new AgeGateBuilder();
        second.Closed += results.Add;
        Show(second);
        Tap("Canvas/Card/Close");
        Settle();

        Assert.Equal([AgeGateChallengeResult.Cancelled, AgeGateChallengeResult.Cancelled], results);
        Assert.Null(Screen);
    }

    [Fact]
    public void ThePromptWritesEachDigitOutAndTheKeysShowTheirDigits()
    {
        Show(new AgeGateBuilder());

        var written = Gate.Labels!.ChallengePrompt.Split(", ");
        // For an answer of "4071" the prompt holds AGEGATE_4, AGEGATE_0, AGEGATE_7 and AGEGATE_1,
        // the keys themselves, as no translation is set here.
        Assert.Equal([.. Answer.Select(digit => $"AGEGATE_{digit}")], written);
        Assert.Equal("AGEGATE_DIGIT_7", Find("Canvas/Card/Keys/Numbers/Key7/Digit").GetComponent<TUIText>()!.LocalizationKey);
        Assert.Equal(AgeGateBuilder.DefaultNoteMessage, Gate.Labels.BottomTitle);
        Assert.False(Find("Canvas/Card/Answer").IsActiveSelf);
    }

    /// <summary>
    /// A key without a text gives the default key itself, untranslated. A value that is not a
    /// string counts as not set, so the default note is shown translated.
    /// </summary>
    [Theory]
    [InlineData("AGEGATE_LEAVING_APP", "This part is for grown-ups.")]
    [InlineData("NO_SUCH_NOTE", "AGEGATE_LEAVING_APP")]
    [InlineData(7, "This part is for grown-ups.")]
    public void TheNoteKeyIsLookedUpAndOneThatIsNoTextCountsAsNone(object note, string shown)
    {
        // Must be in place before Show, because the labels are filled while the gate opens.
        CoreServices.Set<ILocalizationService>(new LocalizationService(null) { Locale = Locale.Parse("en")! });
        var builder = new AgeGateBuilder();
        builder.FlowParameters["NOTE_MESSAGE"] = note;

        Show(builder);

        Assert.Equal(shown, Gate.Labels!.BottomTitle);
    }
}
