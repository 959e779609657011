/*
 * Drives the touch manager through simulated presses, moves and releases, and compares what the
 * pads under the finger wrote down with an exact expected list. Pad places a 100-unit square at a
 * screen point and wires its filter and touch events to the shared Trace, so both the order of
 * lines and the missing ones matter. Host calls are followed directly by assertions or further
 * input, while input queued through InputFeed is read only when the test calls Step.
 */
using Tolvo.TouchInput;

namespace Tolvo.Tests.Presentation.Touch;

public sealed class TouchManagerTests : TouchTest
{
    private static readonly Vector2 Spot = new(300f, 300f);

    /// <summary>
    /// The camera sits at z -100, so a hit at z -5 is 95 units away and one at z 5 is 105 away.
    /// With equal priorities the pad at -5 therefore wins, whichever was created first.
    /// </summary>
    [Theory]
    [InlineData(TouchPriority.High, 0f, TouchPriority.Low, 0f, "a")]
    [InlineData(TouchPriority.Low, 0f, TouchPriority.High, 0f, "b")]
    [InlineData(TouchPriority.Medium, 5f, TouchPriority.Medium, -5f, "b")]
    [InlineData(TouchPriority.Medium, -5f, TouchPriority.Medium, 5f, "a")]
    public void ATouchGoesToTheLowerPriorityValueThenTheNearerHitAndIsSwallowed(
        TouchPriority first, float firstZ, TouchPriority second, float secondZ, string winner)
    {
        Pad("a", Spot, first, z: firstZ);
        Pad("b", Spot, second, z: secondZ);

        Host.Press(Spot);
        Host.Move(Spot + Vector2.One);
        Host.Release(Spot + Vector2.One);

        // The whole trace is compared, so this also proves that the losing pad was not even
        // offered the touch.
        Assert.Equal(
            [
                $"{winner} offered 0", $"{winner} Began 0 at 300,300", $"{winner} Moved 0 at 301,301",
                $"{winner} Ended 0 at 301,301",
            ],
            Trace);
    }

    /// <summary>
    /// Offers run from High to Lowest, but the end of the touch runs through the claims backwards,
    /// far before near.
    /// </summary>
    [Fact]
    public void HandlersThatDoNotSwallowShareAFingerAndHearItNewestFirstWhileARefusalHearsNothingMore()
    {
        Pad("near", Spot, TouchPriority.High, swallows: false);
        // This pad swallows touches by default, yet far is still offered the finger: swallowing
        // counts only once a touch has been claimed.
        Pad("refusing", Spot, TouchPriority.Medium, refuses: true);
        Pad("far", Spot, TouchPriority.Low, swallows: false);
        // Despite its name this pad is offered the touch, because far does not swallow it. Its
        // refusal is why no Began or Ended line follows.
        Pad("unreached", Spot, TouchPriority.Lowest, swallows: false, refuses: true);

        Host.Press(Spot);
        Host.Release(Spot);

        Assert.Equal(
            [
                "near offered 0", "near Began 0 at 300,300", "refusing offered 0", "far offered 0", "far Began 0 at 300,300",
                "unreached offered 0", "far Ended 0 at 300,300", "near Ended 0 at 300,300",
            ],
            Trace);
    }

    [Fact]
    public void OnlyStartsMovesAndEndsRaiseManagerEventsAndAStillFingerReachesNoOne()
    {
        Pad("pad", Spot);
        var phases = new List<TouchPhase>();
        Manager.OnTouchBegan += touch => phases.Add(touch.Phase);
        Manager.OnTouchMoved += touch => phases.Add(touch.Phase);
        Manager.OnTouchEnded += touch => phases.Add(touch.Phase);

        Host.Press(Spot);
        // Three frames with a resting finger must add neither a manager event nor a trace line.
        Step(3);
        Host.Release(Spot);

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], phases);
        Assert.Equal(["pad offered 0", "pad Began 0 at 300,300", "pad Ended 0 at 300,300"], Trace);
    }

    /// <summary>
    /// A press outside the cameras raises no OnTouchBegan, but the same finger's later move and
    /// release are still announced to manager listeners, though to no pad.
    /// </summary>
    [Fact]
    public void ATouchOutsideEveryCameraBeginsCancelledAndPositionsAreKeptInsideTheCameras()
    {
        // The screen is 1366 wide, twice Centre.X, so half a viewport ends at x 683. The touches
        // at 900 and 950 are both reported there.
        MainCamera.Viewport = new Rect(0f, 0f, 0.5f, 1f);
        Pad("edge", new Vector2(633f, 300f));
        var seen = new List<TouchEvent>();
        Manager.OnTouchBegan += seen.Add;
        Manager.OnTouchMoved += seen.Add;
        Manager.OnTouchEnded += seen.Add;

        Host.Press(new Vector2(900f, 300f));
        Host.Move(new Vector2(950f, 300f));
        Host.Release(new Vector2(950f, 300f));

        Assert.Empty(Trace);
        Assert.Equal([TouchPhase.Moved, TouchPhase.Ended], seen.Select(touch => touch.Phase));
        Assert.All(seen, touch => Assert.Equal(683f, touch.Position.X));
    }

    [Fact]
    public void ASecondHandlerForTheSameObjectAndASecondRegistrationAreIgnored()
    {
        var pad = Pad("pad", Spot);
        // Sharing the behaviour as its delegate ties this handler to the same scene object, whose
        // entry in the map must stay with the first handler.
        var other = new TouchHandler { Delegate = pad };

        Manager.AddTouchHandler(other);
        Manager.AddTouchHandler(pad.Handler);

        Assert.Same(pad.Handler, Manager.OwnerTouchHandlerMap[pad.SceneObject]);
        Assert.Single(Manager.OwnerTouchHandlerMap);
    }

    /// <summary>
    /// Removal during dispatch is deferred: the pad still gets the Moved of that frame but not the
    /// Ended of the next. The second press is offered to it afresh, which shows that the old claim
    /// is gone.
    /// </summary>
    [Fact]
    public void AHandlerRemovedMidTouchHearsTheRestOfThatFrameAndComesBackWithoutTheOldClaim()
    {
        // Critical makes the pad claim before the spy, and not swallowing lets the spy claim the
        // same finger.
        var pad = Pad("pad", Spot, TouchPriority.Critical, swallows: false);
        Pad("spy", Spot, swallows: false).TouchMoved += (_, _) => Manager.RemoveTouchHandler(pad.Handler);

        Host.Press(Spot);
        Host.Move(Spot + Vector2.One);
        Host.Release(Spot + Vector2.One);
        Manager.AddTouchHandler(pad.Handler);
        Host.Press(Spot);

        // The spy claimed last, so it hears the move first and removes the pad before the pad hears it.
        Assert.Equal(
            [
                "pad offered 0", "pad Began 0 at 300,300", "spy offered 0", "spy Began 0 at 300,300",
                "spy Moved 0 at 301,301", "pad Moved 0 at 301,301", "spy Ended 0 at 301,301",
                "pad offered 0", "pad Began 0 at 300,300", "spy offered 0", "spy Began 0 at 300,300",
            ],
            Trace);
    }

    [Fact]
    public void ReaddingAHandlerInTheFrameOfItsRemovalKeepsItsTouch()
    {
        var pad = Pad("pad", Spot);
        Host.Press(Spot);

        // No frame passes between the two calls, so adding the handler again undoes the pending
        // removal and its claim survives to hear Ended. With a frame in between, the claim would
        // be lost.
        Manager.RemoveTouchHandler(pad.Handler);
        Manager.AddTouchHandler(pad.Handler);
        Host.Release(Spot);

        Assert.Equal("pad Ended 0 at 300,300", Trace[^1]);
    }

    [Fact]
    public void SwitchingHandlingOffCancelsEveryClaimOnceAndReadsNothingUntilOn()
    {
        Pad("pad", Spot);
        Host.Press(Spot);

        Manager.IsHandlingTouches = false;
        // Handling is already off here, so this repeat through the method must not send a second
        // Canceled.
        Manager.SetIsHandlingTouches(false);
        Host.Release(Spot);
        // This finger goes down while handling is off and is still down when it comes back on. It
        // was never offered to the pad, so its release leaves no trace either.
        Host.Press(Spot);
        Manager.IsHandlingTouches = true;
        Host.Release(Spot);

        Assert.Equal(["pad offered 0", "pad Began 0 at 300,300", "pad Canceled 0 at 300,300"], Trace);
    }

    [Fact]
    public void TheMouseIsFingerZeroWithStillnessAndAnIdleCancelEveryFrame()
    {
        Pad("pad", Spot);
        var phases = new List<TouchPhase>();
        Manager.OnTouchMoved += touch => phases.Add(touch.Phase);

        InputFeed.MouseButton(Spot, isDown: true);
        // The button is held without moving for three frames, which must not show up as Moved
        // events.
        Step(3);
        InputFeed.MouseMoved(Spot + new Vector2(10f, 0f));
        Step();
        InputFeed.MouseButton(Spot + new Vector2(10f, 0f), isDown: false);
        // The frames after the release must add nothing: the trace ends with a single Ended, with
        // no Canceled behind it.
        Step(3);

        Assert.Equal([TouchPhase.Moved], phases);
        Assert.Equal(["pad offered 0", "pad Began 0 at 300,300", "pad Moved 0 at 310,300", "pad Ended 0 at 310,300"], Trace);
    }

    [Fact]
    public void FingersBeyondTheMaximumAreIgnored()
    {
        for (var finger = 0; finger < 6; finger++)
        {
            // Fingers land at x 100, 300 and so on up to 1100. The pads are 100 wide, so none
            // overlap and each finger has a pad of its own.
            var at = new Vector2(100f + finger * 200f, 300f);
            Pad($"pad{finger}", at).Handler.HandleMultipleTouch = true;
            InputFeed.Finger(finger, TouchPhase.Began, at);
        }

        Step();

        Assert.Equal(5, Trace.Count(line => line.Contains("Began", StringComparison.Ordinal)));
        // Finger 5 is the sixth and is dropped before any pad is asked, so not even an "offered"
        // line may exist for it.
        Assert.DoesNotContain(Trace, line => line.StartsWith("pad5", StringComparison.Ordinal));
    }

    [Fact]
    public void AnArgumentErrorSkipsTheRestOfTheFrameOnlyAndIsLogged()
    {
        var pad = Pad("pad", Spot);
        pad.Handler.HandleMultipleTouch = true;
        // Added after the handler that writes the trace, so the touch is noted before the
        // exception leaves the pad.
        pad.TouchStarted += (_, touch) =>
        {
            if (touch.FingerId == 0)
            {
                throw new ArgumentException("Bad touch.");
            }
        };
        Pad("other", new Vector2(600f, 300f)).Handler.HandleMultipleTouch = true;

        InputFeed.Finger(0, TouchPhase.Began, Spot);
        // Finger 1 begins in the same frame as the failing finger 0 and comes after it, so its
        // Began is lost, and the next frame does not make up for it.
        InputFeed.Finger(1, TouchPhase.Began, new Vector2(600f, 300f));
        Step();
        // A new finger on the same spot shows that dispatch works again one frame later.
        InputFeed.Finger(2, TouchPhase.Began, new Vector2(600f, 300f));
        Step();

        Assert.DoesNotContain("other Began 1 at 600,300", Trace);
        Assert.Contains("other Began 2 at 600,300", Trace);
        Assert.Contains(
            Problems, problem => problem.Contains("TouchManager", StringComparison.Ordinal) && problem.Contains("Bad touch."));
    }

    [Fact]
    public void CamerasGiveHitsThroughTheirLayersAndViewportsAndArgumentsAreChecked()
    {
        var interfaceCamera = new SceneObject("GUICamera").AddComponent<Camera>();
        interfaceCamera.Transform.Position = new Vector3(5000f, 0f, -100f);
        // The mask 1 << 8 lets this camera see layer 8 only, the layer both pads are moved to
        // below.
        interfaceCamera.CullingMask = 1 << 8;
        Manager.AddCamera(interfaceCamera);
        // Adding the camera twice must not offer the tap to the button twice.
        Manager.AddCamera(interfaceCamera);
        var hidden = Pad("hidden", Spot);
        hidden.SceneObject.Layer = 8;
        var button = Pad("button", Spot, TouchPriority.Critical);
        button.SceneObject.Layer = 8;
        // Shifting the button by the camera's own 5000 units puts it back under Spot as seen
        // through that camera, while the hidden pad stays near the origin, outside its view.
        button.Transform.Position += new Vector3(5000f, 0f, 0f);

        Host.Tap(Spot);

        Assert.Equal(["button offered 0", "button Began 0 at 300,300", "button Ended 0 at 300,300"], Trace);
        Assert.True(Manager.HasCamera(interfaceCamera));
        Assert.Equal(
            "cameras", Assert.Throws<ArgumentNullException>(() => TouchManager.IsPointInAnyPixelRect(null!, Spot)).ParamName);
        Assert.Equal(
            "camera",
            Assert.Throws<ArgumentNullException>(() => TouchManager.ScreenToViewportPointInvariant(null!, Spot)).ParamName);
    }
}
