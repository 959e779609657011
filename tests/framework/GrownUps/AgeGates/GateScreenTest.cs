using Tolvo.AgeGates;
using Tolvo.AgeGates.Challenges;
using Tolvo.Tests.UI.Flow;

namespace Tolvo.Tests.GrownUps.AgeGates;

/// <summary>The shipped gate screen over a plain screen, reached by taps as a finger would.</summary>
public abstract class GateScreenTest : FlowTest
{
    protected GateScreenTest()
        : this("""<view key="A" name="A"/>""", "A")
    {
    }

    /// <summary>A flow of the gate screen and the views given, each view of a name in the scenes given traced.</summary>
    protected GateScreenTest(string views, params string[] sceneNames) => Launch(
        $"""
        <flow>
          <action key="CLOSE"/>
          <action key="SUCCESS"/>
          <action key="GO_TO_AGE_GATE" view="AGE_GATE" popup="true"/>
          {views}
          <view key="AGE_GATE" name="AgeGate" contextName="AgeGate" defaultAction="CLOSE"/>
        </flow>
        """,
        "A",
        sceneNames);

    protected static AgeGateView? Screen => Scenes.FindAll<AgeGateView>().FirstOrDefault(view => view.IsLive);

    protected static AgeGate Gate => Screen!.AgeGate!;

    protected static string Answer => ((IAnswerableChallenge)Gate.Challenge!).Answer!;

    protected static string InputShown => Gate.Labels!.UserInput;

    /// <summary>Shows the gate and waits until it is on screen.</summary>
    protected AgeGateBuilder Show(AgeGateBuilder builder)
    {
        builder.ShowAgeGate();
        Settle();
        return builder;
    }

    protected static SceneObject Find(string path) => Screen!.Transform.Find(path)!.SceneObject;

    /// <summary>Taps the middle of a part of the screen; without a camera the canvas lies on the screen.</summary>
    protected void Tap(string path)
    {
        var rect = (RectTransform)Find(path).Transform;
        Host.Tap(rect.TransformPoint(new Vector3(rect.Rect.Center, 0f)).XY);
        Step(2);
    }

    protected void TypeDigits(string digits)
    {
        foreach (var digit in digits)
        {
            Tap($"Canvas/Card/Keys/Numbers/Key{digit}");
        }
    }

    /// <summary>A wrong answer of the same length as the right one.</summary>
    protected static string Wrong(string answer) => new([.. answer.Select(digit => digit == '9' ? '0' : (char)(digit + 1))]);
}
