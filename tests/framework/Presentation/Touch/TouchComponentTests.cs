/*
 * Checks the touch components for buttons, sliders, draggables, taps and blockers by sending
 * fingers through Host to small owner components. An owner made by the Owner helper gets a
 * collider, then creates and registers its touch component in OnCreate, and from then on notes
 * each callback in Heard. The tests compare that list, so both the callbacks and their order
 * matter. Positions are given in screen points, and Centre is subtracted to place objects in the
 * scene.
 */
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace Tolvo.Tests.Presentation.Touch;

public sealed class TouchComponentTests : TouchTest
{
    /// <summary>
    /// Owners get a collider 100 wide, so one at Spot covers x from 250 to 350 and one at Off from
    /// 450 to 550, and the two never overlap.
    /// </summary>
    private static readonly Vector2 Spot = new(300f, 300f);
    private static readonly Vector2 Off = new(500f, 300f);

    /// <summary>
    /// A move that stays over the button repeats "down". Leaving it gives "up", and the release
    /// there "cancel". A threshold of 0 sets no limit, whereas with 20 the move from 300 to 330
    /// cancels at once, and coming back to 310 no longer fires.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 310f }, "down down fire")]
    [InlineData(0f, new[] { 500f, 310f }, "down up down fire")]
    [InlineData(0f, new[] { 500f }, "down up cancel")]
    [InlineData(0f, new[] { 1000f }, "down up cancel")]
    [InlineData(20f, new[] { 310f }, "down down fire")]
    [InlineData(20f, new[] { 330f, 310f }, "down cancel up")]
    public void AButtonFiresWhenReleasedOverItAndCancelsOffItOrBeyondItsThreshold(float threshold, float[] moves, string heard)
    {
        var button = Owner<ButtonOwner>("button", Spot);
        button.Component.CancelThreshold = threshold;

        Host.Press(Spot);
        foreach (var x in moves)
        {
            Host.Move(Spot with { X = x });
        }

        // The finger lifts where the last move left it, so that place alone decides between firing
        // and cancelling.
        Host.Release(Spot with { X = moves[^1] });

        Assert.Equal(heard, string.Join(' ', button.Heard));
    }

    [Fact]
    public void AButtonHeldByTwoFingersFiresOnlyWhenTheLastOneLiftsOverIt()
    {
        var button = Owner<ButtonOwner>("button", Spot);
        button.Component.TouchHandler!.HandleMultipleTouch = true;

        Host.Press(Spot);
        Host.Press(Spot + new Vector2(5f), finger: 1);
        Host.Release(Spot);
        // Counted between the two releases, because the final list alone would not show that the
        // first lift stayed silent.
        var heardBeforeLastLift = button.Heard.Count;
        Host.Release(Spot + new Vector2(5f), finger: 1);

        Assert.Equal(2, heardBeforeLastLift);
        Assert.Equal("down down fire", string.Join(' ', button.Heard));
    }

    [Fact]
    public void ATouchableFinishesOnceWhetherCancelledOrEndedAndSwallowsOnlyWhenAsked()
    {
        var touchable = Owner<TouchableOwner>("touchable", Spot);
        // The touchable claims the touch but is made without swallowing, so this pad behind it
        // must still hear the beginning.
        Pad("below", Spot);

        Host.Press(Spot);
        touchable.Component.FingerCancel(default);
        // After the cancel, neither this end nor the real release may report "ended" again, and
        // the state stays at cancelled.
        touchable.Component.FingerEnd(default);
        Host.Release(Spot);

        Assert.Equal(["began", "ended"], touchable.Heard);
        Assert.Contains("below Began 0 at 300,300", Trace);
        Assert.Equal(TouchableComponentState.TouchCancel, touchable.Component.TouchComponentState);
    }

    [Fact]
    public void AComponentWhoseOwnerIsDestroyedMidTouchHearsNothingMore()
    {
        var touchable = Owner<TouchableOwner>("touchable", Spot);
        Host.Press(Spot);
        // Destroying the owner disposes its component, so the finger still held brings neither a
        // move nor an end.
        EngineObject.Destroy(touchable.SceneObject);
        Host.Move(Spot + Vector2.One);
        Host.Release(Spot + Vector2.One);

        Assert.Equal(["began"], touchable.Heard);
    }

    [Fact]
    public void ASliderAndADraggableHoldOneFingerAtATime()
    {
        var slider = Owner<SliderOwner>("slider", Spot);
        var draggable = Owner<DragOwner>("draggable", Off);
        // The handlers are told to accept several fingers, so the refusal of the second one must
        // come from the component itself.
        slider.Component.TouchHandler!.HandleMultipleTouch = true;
        draggable.Component.TouchHandler!.HandleMultipleTouch = true;

        Host.Press(Spot);
        Host.Press(Spot + Vector2.One, finger: 1);
        Host.Press(Off, finger: 2);
        Host.Press(Off + Vector2.One, finger: 3);

        Assert.Equal(["began"], slider.Heard);
        Assert.Equal(["began"], draggable.Heard);
    }

    /// <summary>
    /// The finger goes from (190, -10) to (240, 20), a shift of (50, 30). Added to the start at
    /// (200, 0), this gives (250, 30), of which each axis setting lets through its part.
    /// </summary>
    [Theory]
    [InlineData(DragAxis.XAxis, 250f, 0f, 0f)]
    [InlineData(DragAxis.YAxis, 200f, 30f, 0f)]
    [InlineData(DragAxis.XyAxis, 250f, 30f, 0f)]
    [InlineData(DragAxis.AllAxis, 250f, 30f, 0f)]
    public void ADraggableFollowsTheFingerOnItsAxesFromWhereItWasPickedUp(DragAxis axis, float x, float y, float z)
    {
        var draggable = Owner<DragOwner>("draggable", Centre + new Vector2(200f, 0f));
        draggable.Component.Axis = axis;

        // Picked up 10 points off its middle, the object must keep that distance and not jump to
        // the finger.
        Host.Press(Centre + new Vector2(190f, -10f));
        Host.Move(Centre + new Vector2(240f, 20f));

        // Rounding removes the small errors of converting between screen and scene.
        Assert.Equal(new Vector3(x, y, z), Vector3.Round(draggable.Transform.Position));
    }

    [Fact]
    public void ABlockerSwallowsWhatIsBehindIt()
    {
        var button = Owner<ButtonOwner>("button", Spot);
        var blocker = new SceneObject("blocker");
        blocker.Transform.Position = new Vector3(Spot - Centre, 0f);
        // Larger than the button on every side, so the tap cannot reach the button around the
        // blocker.
        blocker.AddComponent<BoxCollider2D>().Size = new Vector2(400f);
        blocker.AddComponent<TouchBlocker>();
        Step();

        Host.Tap(Spot);

        Assert.Empty(button.Heard);
        Assert.Equal(TouchPriority.Interface6, Manager.OwnerTouchHandlerMap[blocker].Priority);
    }

    [Fact]
    public void ATapIsItsBeginningAlone()
    {
        var tappable = Owner<TapOwner>("tappable", Spot);

        Host.Press(Spot);
        Host.Move(Spot + Vector2.One);
        Host.Release(Spot + Vector2.One);

        // The place is that of the press; neither the move to 301 nor the release adds an entry.
        Assert.Equal(["tapped 300,300"], tappable.Heard);
    }

    [Theory]
    [InlineData(typeof(SliderComponent), "SceneObject must implement a DraggableInterface to use a DraggableComponent.")]
    [InlineData(typeof(TappableComponent), "SceneObject must implement a TappableInterface to use a TappableComponent.")]
    public void AnOwnerWithoutTheInterfaceIsRefused(Type component, string message)
    {
        // A bare Transform implements none of the touch interfaces, so each constructor must
        // refuse it.
        var owner = new SceneObject("plain").Transform;
        var error = Assert.Throws<ArgumentException>(() => Construct(component, owner));

        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
        Assert.StartsWith(
            "SceneObject must implement a DraggableInterface to use a TouchableComponent. For: plain (Transform)",
            Assert.Throws<ArgumentException>(() => new TouchableComponent(owner, false)).Message,
            StringComparison.Ordinal);
    }

    [Fact]
    public void RegisteringBeforeAnyDispatcherIsSilentlySkipped()
    {
        var owner = new SceneObject("plain").Transform;
        // No owner has prewarmed the manager here. Registering must neither throw nor create one,
        // which the next check confirms.
        new ButtonComponent(owner).RegisterTouchComponent(TouchPriority.Critical);

        Assert.True(TouchManager.IsInstanceNull);
        Assert.Empty(Manager.OwnerTouchHandlerMap);
    }

    [Fact]
    public void SetActiveHasNoEffectWhileOverridden()
    {
        var touchable = Spawn<BaseTouchable>();
        touchable.SetActiveStateOverride(true);
        // Ignored while the override holds, so the call has to be repeated once the override is
        // lifted.
        touchable.SetActive(false);
        Assert.True(touchable.IsActive);

        touchable.SetActiveStateOverride(false);
        touchable.SetActive(false);
        Assert.False(touchable.IsActive);
    }

    private static object Construct(Type component, Component owner)
    {
        try
        {
            return Activator.CreateInstance(component, owner)!;
        }
        catch (System.Reflection.TargetInvocationException exception)
        {
            // Activator wraps whatever a constructor throws. The inner exception is thrown
            // instead, because Assert.Throws accepts only the exact type.
            throw exception.InnerException!;
        }
    }

    private static T Owner<T>(string name, Vector2 at) where T : Component
    {
        var owner = new SceneObject(name);
        owner.Transform.Position = new Vector3(at - Centre, 0f);
        // The collider is in place before the owner is added, since adding the owner runs OnCreate
        // and registers for touches.
        owner.AddComponent<BoxCollider2D>().Size = new Vector2(100f);
        return owner.AddComponent<T>();
    }

    /// <summary>Owns a touch component made and registered at creation, as the controls do.</summary>
    public abstract class RecordingOwner<T> : Component where T : BaseTouchComponent
    {
        public List<string> Heard { get; } = [];

        public T Component { get; private set; } = null!;

        protected abstract T Make();

        protected override void OnCreate()
        {
            // The manager must exist first: registering without one is silently skipped, and Heard
            // would then stay empty.
            TouchManager.PrewarmInstance();
            Component = Make();
            Component.RegisterTouchComponent(TouchPriority.High);
        }

        protected override void OnDestroy() => Component.Dispose();
    }

    /// <summary>An owner that claims every touch it is offered.</summary>
    public abstract class RecordingTouchable<T> : RecordingOwner<T>, ITouchable where T : BaseTouchComponent
    {
        public bool OnTouchBegan(TouchEvent touchEvent)
        {
            Heard.Add("began");
            // Claims the touch, without which the later callbacks would not follow; whether others
            // hear it too is the component's own setting.
            return true;
        }

        public void OnTouchEnded(TouchEvent touchEvent) => Heard.Add("ended");

        /// <summary>
        /// Moves are left out of Heard, so the expected lists hold only beginnings and ends.
        /// </summary>
        public void OnTouchMoved(TouchEvent touchEvent)
        {
        }
    }

    public sealed class ButtonOwner : RecordingOwner<ButtonComponent>, IButton
    {
        public bool OnButtonDown()
        {
            Heard.Add("down");
            return true;
        }

        public void OnButtonUp() => Heard.Add("up");

        public void OnButtonFire() => Heard.Add("fire");

        public void OnButtonCancel() => Heard.Add("cancel");

        protected override ButtonComponent Make() => new(this);
    }

    public class TouchableOwner : RecordingTouchable<TouchableComponent>
    {
        protected override TouchableComponent Make() => new(this, swallowsTouches: false);
    }

    public sealed class SliderOwner : RecordingTouchable<SliderComponent>
    {
        protected override SliderComponent Make() => new(this);
    }

    public sealed class DragOwner : RecordingTouchable<DraggableComponent>
    {
        protected override DraggableComponent Make() => new(this);
    }

    public sealed class TapOwner : RecordingOwner<TappableComponent>, ITappable
    {
        public bool OnTapped(TouchEvent touchEvent)
        {
            // Formatted independently of the culture, as the text is compared literally.
            Heard.Add(FormattableString.Invariant($"tapped {touchEvent.Position.X},{touchEvent.Position.Y}"));
            return true;
        }

        protected override TappableComponent Make() => new(this);
    }
}
