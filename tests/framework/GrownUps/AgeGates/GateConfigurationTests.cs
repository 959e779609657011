/*
 * Feeds JSON documents to the age gates' configuration and checks both the values read and the
 * questions the screen then opens. The configuration is put into a static property that the gate
 * reads, so it is set before each test and taken away after it. Some tests go on to answer or
 * close the gate and look at the saved count, the logged events and the telemetry properties. The
 * place a gate was opened from travels as a flow parameter of the builder.
 */
using Tolvo.AgeGates;
using Tolvo.AgeGates.Challenges;
using Tolvo.AgeGates.Configurations;
using Tolvo.AgeGates.Initialization;
using Tolvo.Saving;
using Tolvo.Telemetry;

namespace Tolvo.Tests.GrownUps.AgeGates;

/// <summary>The gates' remote tuning, read from documents, and what the gate screen makes of it.</summary>
public sealed class GateConfigurationTests : GateScreenTest
{
    private readonly AgeGateConfiguration _configuration = DataAsset.Create<AgeGateConfiguration>();
    private readonly TelemetryRecorder _events = new();

    public GateConfigurationTests()
    {
        AgeGateInitializer.Configuration = _configuration;
        TolvoTelemetry.AddEventHandler(_events);
        // The gate telemetry is static, so values left by an earlier test are cleared before this
        // one starts.
        AgeGateTelemetry.ClearAgeGateTelemetry();
    }

    public override void Dispose()
    {
        // Left in place, this configuration would choose the questions in other tests too.
        AgeGateInitializer.Configuration = null;
        base.Dispose();
    }

    /// <summary>
    /// A kind can be given by name or by position, as 5 for Shape. The rows carry their own JSON
    /// quotes because the value is put into the document as it stands.
    /// </summary>
    [Theory]
    [InlineData("\"Shape\"", AgeGateChallengeType.Shape)]
    [InlineData("5", AgeGateChallengeType.Shape)]
    [InlineData("\"ExitShapeImage\"", AgeGateChallengeType.ExitShapeImage)]
    [InlineData("\"YearDropdownGate\"", AgeGateChallengeType.Default)]
    [InlineData("\"DropdownChallenge\"", AgeGateChallengeType.Default)]
    [InlineData("\"Age\"", AgeGateChallengeType.Default)]
    [InlineData("{}", AgeGateChallengeType.Default)]
    public void TheDefaultKindIsReadByNameOrPositionThroughTheQuestionNames(string value, AgeGateChallengeType kind)
    {
        _configuration.LoadFromJsonString($"{{\"DefaultAgeGateChallengeType\": {value}, \"MaximumAge\": 99}}");

        Assert.Equal(kind, _configuration.AgeGateChallengeType);
        // MaximumAge comes after the kind in the document, so this also shows that a kind which
        // cannot be read does not stop the rest from loading.
        Assert.Equal(99, _configuration.MaximumAge);
    }

    [Fact]
    public void OverridesStayThroughARefreshWithoutThemAndAnEmptyTableClearsThem()
    {
        _configuration.LoadFromJsonString("""{"AgeGateOverrides": {"Settings": "ExitGate", "Shop": "DropdownChallenge"}}""");
        _configuration.LoadFromJsonString("""{"MinimumAge": 3}""");
        // Both overrides are read before the third document is loaded, because its empty table
        // removes them. The second document has no table at all and so leaves them alone.
        var kept = (_configuration.GetLocationOverride("Settings"), _configuration.GetLocationOverride("Shop"));
        _configuration.LoadFromJsonString("""{"AgeGateOverrides": {}, "MinimumAge": 4}""");

        // For a place, DropdownChallenge does give the year list, unlike the default kind above,
        // where the same name gives Default.
        Assert.Equal((AgeGateChallengeType.ExitGate, AgeGateChallengeType.YearDropdownGate), kept);
        Assert.Equal(AgeGateChallengeType.Default, _configuration.GetLocationOverride("Settings"));
        // No document named any pictures, so the built-in list is still in use.
        Assert.Equal(AgeGateConfiguration.Defaults.ExitGateImages, _configuration.ExitGateImages);
    }

    [Fact]
    public void TheConfiguredKindWinsOverTheCallersUnlessTheCallerInsistsAndAPlacesOwnKindWinsOverBoth()
    {
        // The order of choice is the place's own kind, then the builder's if it insists, then the
        // configured one. Map is set to Default, which counts as no choice of its own, so it gets
        // the configured Shape.
        _configuration.LoadFromJsonString("""{"DefaultAgeGateChallengeType": "Shape", "AgeGateOverrides": {"Settings": "Multiplication", "Map": "Default"}}""");

        Assert.IsType<ShapeChallenge>(ShowAndClose(new AgeGateBuilder { ChallengeType = AgeGateChallengeType.Sequence }));
        Assert.IsType<SequenceChallenge>(ShowAndClose(new AgeGateBuilder { ChallengeType = AgeGateChallengeType.Sequence, ForceBuilderChallengeType = true }));
        Assert.IsType<MultiplicationChallenge>(ShowAndClose(At("Settings", new AgeGateBuilder())));
        Assert.IsType<ShapeChallenge>(ShowAndClose(At("Map", new AgeGateBuilder())));
    }

    [Fact]
    public void EachSuccessAtAPlaceCountsOneMoreInTheSaveAndTheUserProperty()
    {
        for (var i = 0; i < 2; i++)
        {
            Show(At("Settings", new AgeGateBuilder()));
            TypeDigits(Answer);
            StepSeconds(1.1f);
            Settle();
        }

        // The key ends in the name of the place, so successes are counted for each place apart.
        Assert.Equal(2, SaveManager.Instance.Load("AGE_GATE_SUCCESSES_Settings", 0));
        // No document was loaded in this test, so the kind in the event name is Default.
        Assert.Contains("Settings.AgeGate.Default.Open", _events.Names);
    }

    [Fact]
    public void TwoWrongTapsOnAnExitGateLogTwoAttemptsBothFailedAndTheSecondQuestionsPictures()
    {
        _configuration.LoadFromJsonString("""{"ExitGateImages": ["apple", "APPLE", "Kite"]}""");
        Show(new AgeGateBuilder { ChallengeType = AgeGateChallengeType.ExitGate });
        var challenge = (ExitGateChallenge)Gate.Challenge!;
        // One picture would let any tap pass, so the gate falls back to the usual nine.
        Assert.Equal(9, challenge.Candidates().Count);

        for (var i = 0; i < 2; i++)
        {
            // The labels are read anew in each round, since the second question shows its own
            // pictures and a shirt that was wrong before may now be right.
            var wrong = Enumerable.Range(0, 4).First(n => Find($"Canvas/Card/Keys/Shirts/Shirt{n}/Label").GetComponent<Tolvo.UI.TUIText>()!.GetValue() != Answer);
            Tap($"Canvas/Card/Keys/Shirts/Shirt{wrong}");
            StepSeconds(1.1f);
        }

        Settle();
        // Other events, such as the opening of the gate, are logged as well, so attempts are
        // picked out by name. Their parameters are text, hence "1" and "2".
        var attempts = _events.Logged.Where(entry => entry.Name == "AttemptGate").Select(entry => (entry.Parameters["attempts"], entry.Parameters["attempt_result"]));
        Assert.Equal([("1", "Failed"), ("2", "Failed")], attempts);
        // The property no longer says NoAttempt once a second question has been shown.
        Assert.NotEqual("NoAttempt", AgeGateTelemetry.Properties[AgeGateTelemetry.SecondAttemptImagesShown]);
    }

    private static AgeGateBuilder At(string place, AgeGateBuilder builder)
    {
        // An entry in FlowParameters goes into the table the builder makes for the screen, which
        // is how the gate learns the place.
        builder.FlowParameters[AgeGateView.FlowParameterKeys.AgeGateFiringLocation] = place;
        return builder;
    }

    private AgeGateChallenge ShowAndClose(AgeGateBuilder builder)
    {
        Show(builder);
        // The question is taken while the gate is open, and the gate is then closed so that the
        // next one starts afresh. This works for kinds that show the close button, which the exit
        // gate does not.
        var challenge = Gate.Challenge!;
        Tap("Canvas/Card/Close");
        Settle();
        return challenge;
    }
}
