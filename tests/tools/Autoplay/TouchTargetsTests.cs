using SundrelQuest.Tools.Autoplay;

namespace SundrelQuest.Tools.Tests.Autoplay;

/// <summary>Which of the targets on the screen count as lying on one another.</summary>
public sealed class TouchTargetsTests : EngineTest
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TwoTargetsSharingTheScreenOverlapUnlessAFingerHoldsEither(bool isOneHeld, bool isOtherHeld, bool overlap)
    {
        // A thread dragged down over a button is under the finger dragging it, and no tap can land on it elsewhere.
        var one = new TouchTargets.Target(new SceneObject("thread"), "thread", Rect.FromMinMax(new(0f, 0f), new(100f, 100f)), false, isOneHeld);
        var other = new TouchTargets.Target(new SceneObject("button"), "button", Rect.FromMinMax(new(50f, 50f), new(150f, 150f)), true, isOtherHeld);

        Assert.Equal(overlap ? [(one, other)] : [], TouchTargets.Overlapping([one, other]));
    }
}
