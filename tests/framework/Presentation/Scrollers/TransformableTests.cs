/*
 * Puts square objects under simulated fingers and checks how one finger drags them, how a second
 * scales or turns them, and which object may be held at a time. Transformable builds an object
 * whose observer writes its notifications into Trace under the object's name; the tests then play
 * fingers through Host, step frames and read the transform or the trace. A hold counts across
 * objects: while one is held another refuses, so the order of presses and lifts matters. The world
 * scale test needs no finger and calls the scaling directly.
 */
using Tolvo.Cameras;
using Tolvo.Core;
using Tolvo.Tests.Presentation.Touch;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;
using Tolvo.UI.Scrollers.Draggable;

namespace Tolvo.Tests.Presentation.Scrollers;

public sealed class TransformableTests : TouchTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the shared camera manager is pointed at this
    /// test's camera before any object is built.
    /// </summary>
    public TransformableTests() => CameraManager.Instance.MainCamera = MainCamera;

    /// <summary>A square 200 units wide at a screen point that fingers may move, pinch and twist.</summary>
    private TransformableController Transformable(string name, Vector2 at, TransformType type = TransformType.All)
    {
        var item = new SceneObject(name);
        // Screen points and world places differ only by Centre, one unit for one, so an object at
        // Centre sits at the world origin.
        item.Transform.Position = new Vector3(at - Centre, 0f);
        item.AddComponent<BoxCollider2D>().Size = new Vector2(200f);
        var controller = item.AddComponent<TransformableController>();
        controller.Type = type;
        controller.RegisterObserver(new Listener(args => Trace.Add($"{name} {args}")));
        Step();
        return controller;
    }

    [Fact]
    public void OneFingerDragsTheObjectByWhereItWasGrippedAndObserversHearTheTouch()
    {
        var item = Transformable("Crab", Centre);

        Host.Press(Centre + new Vector2(10f, 0f));
        Host.Move(Centre + new Vector2(60f, 20f));
        Host.Move(Centre + new Vector2(90f, 30f));
        Step();
        Host.Release(Centre + new Vector2(90f, 30f));

        // Gripped 10 right of its middle, the object keeps that offset: 90 - 10 = 80 across, and
        // 30 up.
        Assert.True(Vector3.Distance(new Vector3(80f, 30f, 0f), item.Transform.Position) < 0.001f);
        Assert.Equal(["Crab TouchStart", "Crab TouchMove", "Crab TouchMove", "Crab TouchEnd"], TakeTrace());
        Assert.Null(item.FirstFinger);
    }

    [Fact]
    public void WhileOneObjectIsHeldAnotherRefusesTouches()
    {
        Transformable("Crab", Centre);
        // At 400 apart and 200 wide the squares leave a gap of 200, so no press can land on both.
        Transformable("Shell", Centre + new Vector2(400f, 0f));

        Host.Press(Centre);
        // The refused press is silent: Shell reports neither this start nor the lift of finger 1
        // below. Its one start comes from the press made after both fingers are up.
        Host.Press(Centre + new Vector2(400f, 0f), finger: 1);
        Host.Release(Centre, finger: 0);
        Host.Release(Centre + new Vector2(400f, 0f), finger: 1);
        Host.Press(Centre + new Vector2(400f, 0f));

        Assert.Equal(["Crab TouchStart", "Crab TouchEnd", "Shell TouchStart"], TakeTrace());
    }

    [Fact]
    public void AnObjectDestroyedWhileHeldLetsAnotherBeTouched()
    {
        var crab = Transformable("Crab", Centre);
        Transformable("Shell", Centre + new Vector2(400f, 0f));

        Host.Press(Centre);
        EngineObject.Destroy(crab.SceneObject);
        Step();
        // Finger 1, because finger 0 was never lifted. The hold went with the destroyed object,
        // and no TouchEnd was reported for it.
        Host.Press(Centre + new Vector2(400f, 0f), finger: 1);

        Assert.Equal(["Crab TouchStart", "Shell TouchStart"], TakeTrace());
    }

    [Theory]
    [InlineData(TransformType.Scalable, 2f, 2f)]
    [InlineData(TransformType.Scalable, 3f, 2f)]
    [InlineData(TransformType.Scalable, 0.75f, 0.75f)]
    [InlineData(TransformType.Draggable, 2f, 1f)]
    public void ASecondFingerPinchesTheScaleBetweenItsLimits(TransformType type, float spread, float scale)
    {
        var item = Transformable("Crab", Centre, type);

        Host.Press(Centre);
        Host.Press(Centre + new Vector2(100f, 0f), finger: 1);
        Step();
        // The gap at the second press is 100, so the new gap divided by it is the spread itself:
        // 300 / 100 = 3, of which the scale keeps 2.
        Host.Move(Centre + new Vector2(100f * spread, 0f), finger: 1);
        Step(2);

        // The unclamped ratio follows the fingers even for a type that may not scale: the
        // Draggable row reads 2 here while its scale stays 1.
        Assert.Equal(spread, item.UnclampedScaleRatio, 3);
        Assert.Equal(new Vector3(scale, scale, scale), item.Transform.LocalScale);
    }

    [Fact]
    public void ATwistTurnsTheObjectFromTheRotationItHadAndAWideTwistGoesTheShortWay()
    {
        var item = Transformable("Crab", Centre, TransformType.Rotatable);
        item.Transform.LocalEulerAngles = new Vector3(0f, 0f, 10f);

        Host.Press(Centre);
        Host.Press(Centre + new Vector2(100f, 0f), finger: 1);
        Step();
        // The line from the first finger to the second turns from 0 to 90 degrees, which is added
        // to the 10 the object had: 100.
        Host.Move(Centre + new Vector2(0f, 100f), finger: 1);
        Step(2);
        Assert.Equal(100f, item.Transform.LocalEulerAngles.Z, 2);

        // Measured from the first line this is 90 degrees the other way: 10 - 90 = -80, which
        // reads as 280.
        Host.Move(Centre + new Vector2(0f, -100f), finger: 1);
        Step(2);
        Assert.Equal(280f, item.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void LiftingTheSecondFingerKeepsTheDragAndANewSecondFingerPinchesOnFromTheScaleReached()
    {
        var item = Transformable("Crab", Centre, TransformType.All);
        Host.Press(Centre);
        Host.Press(Centre + new Vector2(100f, 0f), finger: 1);
        Step();
        Host.Move(Centre + new Vector2(150f, 0f), finger: 1);
        Step(2);
        Host.Release(Centre + new Vector2(150f, 0f), finger: 1);
        Step(2);
        Assert.Null(item.SecondFinger);

        Host.Move(Centre + new Vector2(0f, 40f));
        Host.Move(Centre + new Vector2(0f, 50f));
        Step();
        // The object is back under finger 0, now 50 up, so the pinch and the lift of finger 1 left
        // the grip as it was.
        Assert.True(Vector3.Distance(new Vector3(0f, 50f, 0f), item.Transform.Position) < 0.001f);

        // The new second finger need not be the one that was lifted. It starts 100 from finger 0
        // and ends 200 from it.
        Host.Press(Centre + new Vector2(100f, 50f), finger: 2);
        Step();
        Host.Move(Centre + new Vector2(200f, 50f), finger: 2);
        Step(2);
        Assert.Equal(2f, item.CurrentScaleRatio, 3);
    }

    [Fact]
    public void TwoFingersOnOnePointScaleNothingUntilTheyPart()
    {
        var item = Transformable("Crab", Centre, TransformType.Scalable);

        Host.Press(Centre);
        Host.Press(Centre, finger: 1);
        // With a gap of zero there is no ratio to take, so the scale has to stay at one.
        Step(2);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);

        Host.Move(Centre + new Vector2(50f, 0f), finger: 1);
        Step(2);
        // The first gap above zero, 50, serves as the base: 75 / 50 = 1.5.
        Host.Move(Centre + new Vector2(75f, 0f), finger: 1);
        Step(2);

        Assert.Equal(1.5f, item.CurrentScaleRatio, 3);
        Assert.Equal(1.5f, item.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AnObjectThatRefusesTheTouchStillHearsItsStartButIsNotHeld()
    {
        var item = Transformable("Crab", Centre);
        // Swapped in once the object is built, this answers the touch in place of the object's own
        // draggable.
        item.DraggableObject = new Refusing();
        var other = Transformable("Shell", Centre + new Vector2(400f, 0f));

        Host.Press(Centre);
        Host.Press(Centre + new Vector2(400f, 0f), finger: 1);

        // The start is reported whatever the answer, but the hold depends on it. Shell could not
        // have started had Crab been held.
        var heard = TakeTrace();
        Assert.Equal("Crab TouchStart", heard[0]);
        Assert.Contains("Shell TouchStart", heard);
        Assert.Null(item.FirstFinger);
        Assert.NotNull(other.FirstFinger);
    }

    [Fact]
    public void AWorldScaleRatioIsKeptUnderAScaledParent()
    {
        var parent = new SceneObject("Tray");
        parent.Transform.LocalScale = new Vector3(2f);
        var item = new SceneObject("Crab");
        item.Transform.SetParent(parent.Transform, false);
        var controller = item.AddComponent<TransformableController>();
        controller.UseLossyScale = true;
        // Holds the world scale, 2, and not the local one, because UseLossyScale makes the ratios
        // count in world units.
        controller.StartingLocalScale = item.Transform.WorldScale;

        controller.SetTransformableScale(1f);
        Assert.Equal((new Vector3(1f), new Vector3(2f)), (item.Transform.LocalScale, item.Transform.WorldScale));

        // World 2 x 1.5 = 3, and divided by the parent's 2 that leaves a local scale of 1.5.
        controller.SetTransformableScale(1.5f);
        Assert.Equal((new Vector3(1.5f), new Vector3(3f)), (item.Transform.LocalScale, item.Transform.WorldScale));
        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentNullException would fail here.
        Assert.Equal("transform", Assert.Throws<ArgumentException>(() => TransformableController.GetLocalScale(null, true, Vector3.One)).ParamName);
    }

    private sealed class Refusing : ITouchable
    {
        /// <summary>
        /// False refuses the touch. The two handlers below are empty because the test needs nothing
        /// from them.
        /// </summary>
        public bool OnTouchBegan(TouchEvent touchEvent) => false;

        public void OnTouchEnded(TouchEvent touchEvent)
        {
        }

        public void OnTouchMoved(TouchEvent touchEvent)
        {
        }
    }

    private sealed class Listener(Action<object?> heard) : IObserver
    {
        public void OnNotify(ISubject subject, object? args) => heard(args);
    }
}
