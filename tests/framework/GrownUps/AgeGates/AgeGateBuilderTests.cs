/*
 * Checks what an age gate builder hands to the gate screen as a table of flow parameters, and how
 * its events fire when the gate reports a result. The close action is taken from that table and
 * called directly, so no screen is needed. A last test maps the names of question kinds to their
 * enum values.
 */
using Tolvo.AgeGates;

namespace Tolvo.Tests.GrownUps.AgeGates;

public sealed class AgeGateBuilderTests
{
    /// <summary>
    /// The order matters, as the test compares the keys as a sequence. CHALLENGE_TYPE is missing
    /// because it is added when a kind has been chosen.
    /// </summary>
    private static readonly string[] BuiltKeys =
    [
        "STYLE", "CLOSED_ACTION", "OPENED_ACTION", "MAX_ATTEMPTS", "SAVE_BIRTHYEAR", "SHOW_CHALLENGE_MESSAGE", "SHOW_TITLE",
        "SHOW_CLOSE_MESSAGE", "SHOW_RESULT_MESSAGE", "SHOW_NOTE_MESSAGE", "FULL_SCREEN_CLOSE_BUTTON", "CHALLENGE_PARAMETERS",
        "NOTE_MESSAGE", "FORCE_BUILDER_CHALLENGE_TYPE", "TITLE_MESSAGE", "CHALLENGE_OBSERVER",
    ];

    [Fact]
    public void DefaultsGiveTheBuiltKeysInOrderAndAKindOrACallersEntryAddsOrReplacesOne()
    {
        var builder = new AgeGateBuilder();
        Assert.Equal(BuiltKeys, builder.CreateFlowParameters().Keys);
        Assert.Equal(2, builder.CreateFlowParameters()["MAX_ATTEMPTS"]);
        Assert.Equal("AGEGATE_LEAVING_APP", builder.CreateFlowParameters()["NOTE_MESSAGE"]);

        builder.ChallengeType = AgeGateChallengeType.AccessCode;
        // A caller's own entry takes the place of the built one with the same key, here 2 attempts
        // becoming 1.
        builder.FlowParameters["MAX_ATTEMPTS"] = 1;
        var parameters = builder.CreateFlowParameters();

        Assert.Equal(AgeGateChallengeType.AccessCode, parameters["CHALLENGE_TYPE"]);
        Assert.Equal(1, parameters["MAX_ATTEMPTS"]);
    }

    [Fact]
    public void ClosedHandlersAreThoseOfTheMomentWhileResultEventsAreReadWhenTheGateCloses()
    {
        var heard = new List<string>();
        var builder = new AgeGateBuilder();
        builder.Closed += result => heard.Add($"early {result}");
        // The table takes the Closed handlers as they are now, so the handler added on the next
        // line is not heard. The result events are looked up when the action runs, so those added
        // later are.
        var closed = (Action<AgeGateChallengeResult>)builder.CreateFlowParameters()["CLOSED_ACTION"]!;
        builder.Closed += result => heard.Add($"late {result}");
        builder.Succeeded += () => heard.Add("succeeded");
        builder.Failed += () => heard.Add("failed");
        builder.Cancelled += () => heard.Add("cancelled");

        closed(AgeGateChallengeResult.Success);
        closed(AgeGateChallengeResult.Cancelled);
        // 7 is no defined result: Closed still passes it on, but no result event fires.
        closed((AgeGateChallengeResult)7);

        Assert.Equal(["succeeded", "early Success", "cancelled", "early Cancelled", "early 7"], heard);
    }

    /// <summary>
    /// Names are matched exactly. The year list goes by DropdownChallenge, so its enum name
    /// YearDropdownGate gives Default, as do Age, the lower-case shape and null.
    /// </summary>
    [Theory]
    [InlineData("Sequence", AgeGateChallengeType.Sequence)]
    [InlineData("AccessCode", AgeGateChallengeType.AccessCode)]
    [InlineData("ExitShapeImage", AgeGateChallengeType.ExitShapeImage)]
    [InlineData("DropdownChallenge", AgeGateChallengeType.YearDropdownGate)]
    [InlineData("YearDropdownGate", AgeGateChallengeType.Default)]
    [InlineData("Age", AgeGateChallengeType.Default)]
    [InlineData("shape", AgeGateChallengeType.Default)]
    [InlineData(null, AgeGateChallengeType.Default)]
    public void NamesMapToKindsExactly(string? name, AgeGateChallengeType kind) =>
        Assert.Equal(kind, AgeGate.GetChallengeType(name));
}
