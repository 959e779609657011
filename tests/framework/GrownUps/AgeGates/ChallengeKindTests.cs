/*
 * Plays each kind of age question on the real gate screen by typing digits, picking from the year
 * list or tapping pictures. A test sets up a builder, shows the gate, gives answers and collects
 * what the Closed event reports. After an answer a message shows for about a second and further
 * input waits, so tests step 1.1 seconds before they go on. Settle then lets the screen finish
 * before the results are compared.
 */
using System.Globalization;
using Tolvo.AgeGates;
using Tolvo.AgeGates.Challenges;
using Tolvo.UI;

namespace Tolvo.Tests.GrownUps.AgeGates;

/// <summary>Every kind of question on the shipped gate screen: a wrong answer is refused, the right one passes.</summary>
public sealed class ChallengeKindTests : GateScreenTest
{
    private static readonly int ThisYear = Time.LocalNow.Year;

    /// <summary>
    /// Empty strings stand for kinds whose question is made up when the gate opens. The test then
    /// takes the right answer, or a wrong one made from it, from the screen.
    /// </summary>
    public static TheoryData<AgeGateChallengeType, string, string> KeypadKinds => new()
    {
        { AgeGateChallengeType.Sequence, "", "" },
        { AgeGateChallengeType.Multiplication, "", "" },
        // Grown-ups pass from 18; a ten-year-old's year is refused.
        { AgeGateChallengeType.BirthYear, Year(30), Year(10) },
        { AgeGateChallengeType.AccessCode, "48151", "62342" },
    };

    [Theory]
    [MemberData(nameof(KeypadKinds))]
    public void AKeypadKindRefusesAWrongAnswerThenPassesTheRightOne(AgeGateChallengeType kind, string right, string wrong)
    {
        // The AccessCode row alone depends on this; its right answer is the same code.
        AppSettings.Set(AccessCodeAgeGate.AccessCodeSetting, "48151");
        var results = new List<AgeGateChallengeResult>();
        var builder = new AgeGateBuilder { ChallengeType = kind };
        builder.Closed += results.Add;
        Show(builder);

        TypeDigits(wrong.Length > 0 ? wrong : Wrong(Answer));
        Assert.Equal(AgeGate.TryMessageKey, InputShown);
        StepSeconds(1.1f);
        // The answer is read again after the pause, because a wrong try can bring a new question.
        TypeDigits(right.Length > 0 ? right : Answer);
        Assert.Equal(AgeGate.ValidMessageKey, InputShown);
        StepSeconds(1.1f);
        Settle();

        Assert.Equal([AgeGateChallengeResult.Success], results);
    }

    [Fact]
    public void WithoutACodeGivenToTheBuildTheAccessGateTriesNothingAndOnlyClosingEnds()
    {
        AppSettings.Set(AccessCodeAgeGate.AccessCodeSetting, "");
        var results = new List<AgeGateChallengeResult>();
        var builder = new AgeGateBuilder { ChallengeType = AgeGateChallengeType.AccessCode };
        builder.Closed += results.Add;
        Show(builder);
        Assert.Equal(AccessCodeChallenge.TitleText, Gate.Labels!.Title);

        TypeDigits("00000");
        TypeDigits("12345");
        StepSeconds(1.1f);
        // Both entries have the five digits of a full code, yet neither counts as a failed try.
        // Typing therefore cannot use up the attempts, and closing is what ends the gate.
        Assert.Equal(0, Gate.Challenge!.FailedAttemptsCount);
        Tap("Canvas/Card/Close");
        Settle();

        Assert.Equal([AgeGateChallengeResult.Cancelled], results);
    }

    [Fact]
    public void TheAgeKindWaitsForTheTickSavesTheYearOfAnAgeItTakesAndRefusesAnAgeBeyondTheRangeAtOnce()
    {
        var results = new List<AgeGateChallengeResult>();
        var builder = new AgeGateBuilder { ChallengeType = AgeGateChallengeType.Age };
        builder.Closed += results.Add;
        Show(builder);
        // An age can have one to three digits, so the gate cannot tell when the typing is done and
        // needs a tick. The other keypad kinds above judge the answer without one.
        Assert.True(Find("Canvas/Card/InputRow/Confirm").IsActive);

        TypeDigits("1159");
        // The input holds three digits, so the fourth is dropped and 1159 stays 115.
        Assert.Equal("115", InputShown);
        Tap("Canvas/Card/InputRow/Clear");
        TypeDigits("30");
        Assert.Equal("30", InputShown);
        Tap("Canvas/Card/InputRow/Confirm");
        Assert.Equal(AgeGate.ValidMessageKey, InputShown);
        StepSeconds(1.1f);
        Settle();
        // The year is worked out from the typed age: this year less 30.
        Assert.Equal(ThisYear - 30, AgeGate.UserInfo.BirthYear);

        var second = new AgeGateBuilder { ChallengeType = AgeGateChallengeType.Age };
        second.Closed += results.Add;
        Show(second);
        TypeDigits("115");
        Tap("Canvas/Card/InputRow/Confirm");
        // An age out of range gives the failure message straight away, where a wrong answer of
        // other kinds gives another try.
        Assert.Equal(AgeGate.FailMessageKey, InputShown);
        // The tick pressed again while the message shows cannot turn the failure round.
        Tap("Canvas/Card/InputRow/Clear");
        TypeDigits("30");
        Tap("Canvas/Card/InputRow/Confirm");
        StepSeconds(1.1f);
        Settle();

        Assert.Equal([AgeGateChallengeResult.Success, AgeGateChallengeResult.Failed], results);
    }

    [Fact]
    public void TheYearListOffersItsRangeNewestFirstAndIgnoresItsTickWhileAMessageShows()
    {
        var results = new List<AgeGateChallengeResult>();
        var builder = new AgeGateBuilder { ChallengeType = AgeGateChallengeType.YearDropdownGate };
        // The year list needs both of these parameters; without them another kind of question
        // opens.
        builder.ChallengeParameters[DropdownChallenge.AgeRange] = 100;
        builder.ChallengeParameters[DropdownChallenge.MinimumAge] = 18;
        builder.Closed += results.Add;
        Show(builder);
        var list = Find("Canvas/Card/YearList").GetComponent<TUIDropdown>()!;
        Assert.Equal(100, list.Options.Count);
        // The list starts at this year and goes back one year per entry, so an index is also an
        // age: entry 17 is too young for the minimum of 18 and entry 18 passes.
        Assert.Equal(Year(0), list.Options[0].Text);
        Assert.False(Find("Canvas/Card/Keys").IsActive);

        list.Value = 17;
        Tap("Canvas/Card/YearConfirm");
        Assert.Equal(AgeGate.TryMessageKey, InputShown);
        // The right year is ticked while the try-again message still shows, so it must have no
        // effect. After the pause the list is back at its first entry and no result has come,
        // which is why the year is chosen again below.
        list.Value = 18;
        Tap("Canvas/Card/YearConfirm");
        StepSeconds(1.1f);
        Assert.Equal(0, list.Value);
        Assert.Empty(results);

        list.Value = 18;
        Tap("Canvas/Card/YearConfirm");
        StepSeconds(1.1f);
        Settle();

        Assert.Equal([AgeGateChallengeResult.Success], results);
    }

    [Fact]
    public void AYearListWithoutItsAgesFallsBackToTheSequenceSoTheScreenStillOpens()
    {
        Show(new AgeGateBuilder { ChallengeType = AgeGateChallengeType.YearDropdownGate });

        Assert.IsType<SequenceChallenge>(Gate.Challenge);
        Assert.Contains(Problems, line => line.Contains("No 'AgeRange' parameter", StringComparison.Ordinal));
        // The problem was expected here, so it is cleared once it has been checked.
        ClearLogs();
    }

    [Theory]
    [InlineData(AgeGateChallengeType.Shape, "Canvas/Card/Keys/Shapes/Shape")]
    [InlineData(AgeGateChallengeType.ShapeImage, "Canvas/Card/Keys/Shapes/Shape")]
    [InlineData(AgeGateChallengeType.ExitGate, "Canvas/Card/Keys/Shirts/Shirt")]
    [InlineData(AgeGateChallengeType.ExitShapeImage, "Canvas/Card/Keys/Shirts/Shirt")]
    public void APictureKindShowsFourDifferentPicturesOfWhichOnlyTheNamedOnePasses(AgeGateChallengeType kind, string key)
    {
        var results = new List<AgeGateChallengeResult>();
        var builder = new AgeGateBuilder { ChallengeType = kind, MaxAttempts = 1 };
        builder.Closed += results.Add;
        Show(builder);
        // The labels are copied into an array before the tap, because a second question may change
        // them. For the same reason the second tap further down reads the labels afresh.
        var names = Enumerable.Range(0, 4).Select(i => Label($"{key}{i}/Label")).ToArray();
        Assert.Equal(4, names.Distinct().Count());
        Assert.Single(names, name => name == Answer);

        // The exit gates give a second try whatever the caller asks; the shape kinds end at the first wrong tap.
        Tap(key + Array.FindIndex(names, name => name != Answer));
        var exit = kind is AgeGateChallengeType.ExitGate or AgeGateChallengeType.ExitShapeImage;
        Assert.Equal(exit ? AgeGate.TryMessageKey : AgeGate.FailMessageKey, InputShown);
        // For the shape kinds this wait ends the gate; for the exit kinds it brings up the second
        // question.
        StepSeconds(1.1f);
        Settle();
        if (exit)
        {
            Tap(key + Enumerable.Range(0, 4).First(i => Label($"{key}{i}/Label") == Answer));
            StepSeconds(1.1f);
            Settle();
        }

        Assert.Equal([exit ? AgeGateChallengeResult.Success : AgeGateChallengeResult.Failed], results);
    }

    [Fact]
    public void AWrongShirtShakesTheCardAndFadesThePicturesUntilTheNextQuestion()
    {
        Show(new AgeGateBuilder { ChallengeType = AgeGateChallengeType.ExitGate });
        var card = Find("Canvas/Card").Transform;
        // The resting position has to be noted before the tap, to tell the shake from it and to
        // check that the card returns to it.
        var start = card.LocalPosition;
        var wrong = Enumerable.Range(0, 4).First(i => Label($"Canvas/Card/Keys/Shirts/Shirt{i}/Label") != Answer);

        Tap($"Canvas/Card/Keys/Shirts/Shirt{wrong}");
        // Three steps land in the middle of the effect. Both values are kept in locals, since the
        // wait below runs past the end of the shake and the fade.
        Step(3);
        var shaken = card.LocalPosition != start;
        var faded = Find("Canvas/Card/Keys/Shirts/Shirt0/Picture").GetComponent<TUIImage>()!.Color.A;
        StepSeconds(1.1f);

        Assert.True(shaken);
        // Shirt 0 is measured whichever shirt was tapped, so the fade to 0.3 has to cover pictures
        // that were not chosen.
        Assert.Equal(0.3f, faded, 3);
        Assert.Equal(1f, Find("Canvas/Card/Keys/Shirts/Shirt0/Picture").GetComponent<TUIImage>()!.Color.A, 3);
        Assert.Equal(start, card.LocalPosition);
        // The exit gate hides its close button, so this kind has to be answered.
        Assert.False(Find("Canvas/Card/Close").IsActiveSelf);
    }

    private static string Year(int age) => (ThisYear - age).ToString(CultureInfo.InvariantCulture);

    private static string Label(string path) => Find(path).GetComponent<TUIText>()!.GetValue();
}
