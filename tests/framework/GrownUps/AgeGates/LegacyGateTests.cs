/*
 * Runs an older gate screen, built from scene text and driven by touches, through one pass and one
 * cancel. The constructor sets up the camera, touch manager, flow and scene content; a test then
 * calls ShowAgeGate and waits with Settle before it uses View, which looks up the live screen.
 * KeyAt turns a digit into a screen point, and Type taps those points one after another. The
 * outcome reaches a test through the builder's Closed event and through the hooks that
 * RecordingSequenceView overrides.
 */
using Tolvo.AgeGates;
using Tolvo.AgeGates.Legacy.UI;
using Tolvo.AgeGates.Legacy.Views;
using Tolvo.Tests.UI.Flow;
using Tolvo.TouchInput;

namespace Tolvo.Tests.GrownUps.AgeGates;

/// <summary>An older gate screen of touch buttons and world texts, which builds its gate parts itself.</summary>
public sealed class LegacyGateTests : FlowTest
{
    /// <summary>
    /// Scene position zero as a screen point. Adding a part's scene position gives the point to
    /// tap, so the close button at (300, 250) is tapped at (983, 634).
    /// </summary>
    private static readonly Vector2 Centre = new(683f, 384f);

    public LegacyGateTests()
    {
        // Stands at x and y zero, so that scene position zero falls on Centre; the taps below
        // count on one scene unit covering one pixel.
        var camera = new SceneObject("MainCamera").AddComponent<Camera>();
        (camera.IsMain, camera.Transform.Position) = (true, new Vector3(0f, 0f, -100f));
        TouchManager.PrewarmInstance();
        Launch(
            """
            <flow>
              <action key="CLOSE"/>
              <action key="SUCCESS"/>
              <action key="GO_TO_LEGACY_GATE" view="LEGACY_GATE" popup="true"/>
              <view key="A" name="A"/>
              <view key="LEGACY_GATE" name="LegacyGate" defaultAction="CLOSE"/>
            </flow>
            """,
            "A",
            "A");
        // Adding the scene after Launch is early enough, because the flow starts on A and opens
        // LEGACY_GATE when a test shows the gate. The key positions here and the sum in KeyAt must
        // change together.
        AddContent(
            "Scenes/LegacyGate.scene.yaml",
            """
            children:
              LegacyGate:
                RecordingSequenceView:
                  codeText: ./Code:WorldText
                  inputText: ./Input:WorldText
                  numberPadButtons: [./Key0:UIButton, ./Key1:UIButton, ./Key2:UIButton, ./Key3:UIButton, ./Key4:UIButton, ./Key5:UIButton, ./Key6:UIButton, ./Key7:UIButton, ./Key8:UIButton, ./Key9:UIButton]
                  closeButton: ./Close:UIButton
                  inputLength: 4
                children:
                  Code: {WorldText: {}}
                  Input: {WorldText: {}}
                  Close: {position: [300, 250, 0], BoxCollider2D: {size: [80, 80]}, UIButton: {}}
                  Key0: {position: [-450, -200, 0], BoxCollider2D: {size: [80, 80]}, UIButton: {uIButtonID: 0}}
                  Key1: {position: [-350, -200, 0], BoxCollider2D: {size: [80, 80]}, UIButton: {uIButtonID: 1}}
                  Key2: {position: [-250, -200, 0], BoxCollider2D: {size: [80, 80]}, UIButton: {uIButtonID: 2}}
                  Key3: {position: [-150, -200, 0], BoxCollider2D: {size: [80, 80]}, UIButton: {uIButtonID: 3}}
                  Key4: {position: [-50, -200, 0], BoxCollider2D: {size: [80, 80]}, UIButton: {uIButtonID: 4}}
                  Key5: {position: [50, -200, 0], BoxCollider2D: {size: [80, 80]}, UIButton: {uIButtonID: 5}}
                  Key6: {position: [150, -200, 0], BoxCollider2D: {size: [80, 80]}, UIButton: {uIButtonID: 6}}
                  Key7: {position: [250, -200, 0], BoxCollider2D: {size: [80, 80]}, UIButton: {uIButtonID: 7}}
                  Key8: {position: [350, -200, 0], BoxCollider2D: {size: [80, 80]}, UIButton: {uIButtonID: 8}}
                  Key9: {position: [450, -200, 0], BoxCollider2D: {size: [80, 80]}, UIButton: {uIButtonID: 9}}
            """);
    }

    private static RecordingSequenceView View => Scenes.FindAll<RecordingSequenceView>().First(view => view.IsLive);

    /// <summary>
    /// A text not yet set counts as empty, so the assertions need no null case.
    /// </summary>
    private static string Typed => View.InputText!.Text ?? "";

    [Fact]
    public void AnOlderScreenAsksByItsOwnTextsTakesTappedKeysAndEndsThroughItsHooks()
    {
        var results = new List<AgeGateChallengeResult>();
        var builder = new AgeGateBuilder { FlowAction = "GO_TO_LEGACY_GATE" };
        builder.Closed += results.Add;
        builder.ShowAgeGate();
        Settle();
        var gate = View.AgeGate!;
        var answer = ((Tolvo.AgeGates.Challenges.SequenceChallenge)gate.Challenge!).Answer!;
        Assert.IsType<LegacyAgeGateKeypad>(gate.Keypad);
        Assert.Equal(gate.Labels!.ChallengePrompt, View.CodeText!.Text);
        Assert.Equal("", gate.Labels.BottomTitle);

        // A press that slides off its key sends nothing.
        Host.Press(KeyAt(answer[0]));
        // The key's collider is 80 high and ends 40 above its centre, so 200 up is empty space at
        // scene height 0.
        Host.Move(KeyAt(answer[0]) + new Vector2(0f, 200f));
        Host.Release(KeyAt(answer[0]) + new Vector2(0f, 200f));
        Step(2);
        Assert.Equal("", Typed);
        // Four digits that are surely wrong: "0000", unless that happens to be the answer.
        Type(answer == "0000" ? "1111" : "0000");
        Assert.Equal(AgeGate.TryMessageKey, Typed);
        StepSeconds(1.1f);
        // Read anew, since the gate may ask for other digits after a wrong answer.
        var second = ((Tolvo.AgeGates.Challenges.SequenceChallenge)gate.Challenge!).Answer!;
        Type(second);
        StepSeconds(1.1f);
        Settle();

        // The wrong first try must not reach OnFailed, as it leads to another question and not to
        // the end.
        Assert.Equal(["success"], RecordingSequenceView.Heard);
        Assert.Equal([AgeGateChallengeResult.Success], results);
    }

    [Fact]
    public void TheCloseButtonOfAnOlderScreenCancels()
    {
        var results = new List<AgeGateChallengeResult>();
        var builder = new AgeGateBuilder { FlowAction = "GO_TO_LEGACY_GATE" };
        builder.Closed += results.Add;
        builder.ShowAgeGate();
        Settle();

        Host.Tap(Centre + new Vector2(300f, 250f));
        Step(2);
        Settle();

        Assert.Equal([AgeGateChallengeResult.Cancelled], results);
    }

    /// <summary>
    /// The keys stand 100 apart around the middle, with 0 at -450: for '7', (7 - 4.5) * 100 = 250,
    /// the x of Key7.
    /// </summary>
    private static Vector2 KeyAt(char digit) => Centre + new Vector2(((digit - '0') - 4.5f) * 100f, -200f);

    private void Type(string digits)
    {
        foreach (var digit in digits)
        {
            Host.Tap(KeyAt(digit));
            Step(2);
        }
    }

    /// <summary>An older sequence screen that notes which of its hooks ran.</summary>
    private sealed class RecordingSequenceView : SequenceAgeGateView
    {
        /// <summary>
        /// Static, so that it can be read after the screen has closed, when View would find no live
        /// one.
        /// </summary>
        public static List<string> Heard { get; } = [];

        public override void OnSuccess() => Heard.Add("success");

        public override void OnFailed() => Heard.Add("failed");

        public override void OnCancelled() => Heard.Add("cancelled");
    }
}
