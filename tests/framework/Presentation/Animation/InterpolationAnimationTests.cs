/*
 * Checks the tweens that move, turn and scale objects or drive a camera, along with the easing and
 * angle arithmetic beneath them. A test creates a tween, sets its mode if needed, starts it and
 * then steps frames, 60 to the second, before it reads the transform. Most runs step some frames
 * past the duration, so that the final frame and its callback are surely included. The arithmetic
 * is tested directly, with no scene.
 */
using Tolvo.Animation;
using Tolvo.Core;

namespace Tolvo.Tests.Presentation.Animation;

public sealed class InterpolationAnimationTests : EngineTest
{
    /// <summary>
    /// Each value is the result at half the way, 0.5. Expo gives 0.5 squared, Cubique 0.5 cubed and
    /// QuadEaseOut 1 - 0.25 = 0.75, so these three are not symmetrical about the middle, whereas
    /// Quad is.
    /// </summary>
    [Theory]
    [InlineData(InterpolationEaseInOutType.Quad, 0.5f)]
    [InlineData(InterpolationEaseInOutType.Expo, 0.25f)]
    [InlineData(InterpolationEaseInOutType.Cubique, 0.125f)]
    [InlineData(InterpolationEaseInOutType.QuadEaseOut, 0.75f)]
    [InlineData(InterpolationEaseInOutType.Linear, 0.5f)]
    public void EachEaseShapesTheShareOfTheWayAndStaysWithinItsEnds(InterpolationEaseInOutType type, float half)
    {
        Assert.Equal(half, InterpolationAnimation.GetInterpolationRatio(0f, 2f, 1f, type), 5);
        // Times beyond either end are clamped: 3 of 2 gives 1, and -1 gives 0.
        Assert.Equal(1f, InterpolationAnimation.GetInterpolationRatio(0f, 2f, 3f, type));
        Assert.Equal(0f, InterpolationAnimation.GetInterpolationRatio(0f, 2f, -1f, type));
    }

    /// <summary>
    /// Without a target the angle is brought into one turn: -90 + 360 = 270. With one, it is
    /// shifted by a full turn if that brings it closer: 10 becomes 370 to lie 20 from 350 instead
    /// of 340, so the result may leave the range 0 to 360. At exactly 180 apart it stays as it is.
    /// </summary>
    [Theory]
    [InlineData(-90f, null, 270f)]
    [InlineData(720f, null, 0f)]
    [InlineData(10f, 350f, 370f)]
    [InlineData(350f, 10f, -10f)]
    [InlineData(180f, 0f, 180f)]
    public void AnglesComeIntoOneTurnAndThenTheShorterWayToAnother(float angle, float? other, float universal) =>
        Assert.Equal(
            universal,
            other is { } target
                ? InterpolationAnimation.GetUniversalAngle(angle, target)
                : InterpolationAnimation.GetUniversalAngle(angle));

    [Fact]
    public void AnObjectGoesToItsTargetsOverTheDurationFromTheFrameAfterItStarts()
    {
        var moved = new SceneObject("moved");
        SceneObject? completed = null;
        var tween = InterpolationAnimation.InterpolateObject(
            moved, new Vector3(60f, 0f, 0f), new Vector3(0f, 0f, 90f), Vector3.One * 3f, 1f, InterpolationEaseInOutType.Linear,
            done => completed = done, canPause: true, useUnscaleTime: false);

        tween.StartAnimation();
        Step(30);
        // Kept in a local because the frames below move the object on; 30 of 60 frames should give
        // 30 of 60 units.
        var halfway = moved.Transform.LocalPosition.X;
        Step(40);

        Assert.Equal("moved_interpolation", tween.Name);
        Assert.Equal(30f, halfway, 3);
        Assert.Same(moved, completed);
        var place = moved.Transform;
        Assert.Equal(
            (new Vector3(60f, 0f, 0f), 90f, Vector3.One * 3f), (place.LocalPosition, place.LocalEulerAngles.Z, place.LocalScale));
        // A finished tween removes itself, so code that keeps a reference has to check `Exists`.
        Assert.False(tween.Exists());
    }

    [Fact]
    public void AZeroDurationJumpsToTheTargetsOnTheNextFrame()
    {
        var moved = new SceneObject("moved");
        var calls = 0;
        InterpolationAnimation.InterpolateObject(
            moved, Vector3.One, Vector3.Zero, Vector3.One * 2f, 0f, InterpolationEaseInOutType.Quad, _ => calls++, false, false)
            .StartAnimation();

        // Read before any frame has run: even a tween without duration leaves the object alone
        // inside `StartAnimation`.
        var before = moved.Transform.LocalScale;
        Step(2);

        Assert.Equal(Vector3.One, before);
        // The second frame must not call back again, hence the count of 1.
        Assert.Equal((Vector3.One, Vector3.One * 2f, 1), (moved.Transform.LocalPosition, moved.Transform.LocalScale, calls));
    }

    [Fact]
    public void OnlyATweenThatCanPauseFollowsPausesAndEveryTweenCanOnceItHasEnded()
    {
        var (held, free) = (new SceneObject("held"), new SceneObject("free"));
        var holding = Tween(held, canPause: true);
        var unstoppable = Tween(free, canPause: false);

        PauseManager.Instance.Pause();
        // A direct `Pause` has no effect either on a tween created with `canPause` false.
        unstoppable.Pause(true);
        Step(30);
        // The free tween is rounded because its position is a sum of many small frame times.
        var whilePaused = (held.Transform.LocalPosition.X, MathF.Round(free.Transform.LocalPosition.X));
        PauseManager.Instance.Resume();
        Step(30);

        Assert.Equal((0f, 30f), whilePaused);
        Assert.Equal(30f, held.Transform.LocalPosition.X, 3);
        // Has to be read before the ten frames below, since `CanPause` turns true when the tween
        // ends.
        Assert.False(unstoppable.CanPause);
        Step(10);
        Assert.True(unstoppable.CanPause);
    }

    [Fact]
    public void StoppingEndsWhereItStandsWithTheCallbackOnlyWhenAskedAndOnlyOnce()
    {
        var moved = new SceneObject("moved");
        var calls = 0;
        var tween = Tween(moved, canPause: true, () => calls++);
        Step(15);

        tween.StopAnimation(false);
        // The tween has already been stopped, so asking for the callback now must not bring it.
        tween.StopAnimation(true);
        Step(30);

        // After 15 frames the object is at 15 units; it neither jumps to 60 nor moves during the
        // later 30 frames.
        Assert.Equal(15f, moved.Transform.LocalPosition.X, 3);
        Assert.Equal(0, calls);
        Assert.False(tween.Exists());
    }

    [Fact]
    public void ACameraTweenDrivesBothItsSizeAndItsFieldOfViewToTheTarget()
    {
        var camera = Spawn<Camera>();
        (camera.OrthographicSize, camera.FieldOfView) = (100f, 60f);
        var done = false;

        InterpolationAnimation.InterpolateCamera(
            camera, Vector3.Zero, Vector3.Zero, 200f, 1f, InterpolationEaseInOutType.Linear, _ => done = true, canPause: true)
            .StartAnimation();
        Step(30);
        var halfway = (camera.OrthographicSize, camera.FieldOfView);
        Step(40);

        // Both values head for the one target from their own starts: (100 + 200) / 2 = 150 and (60
        // + 200) / 2 = 130.
        Assert.Equal((150f, 130f), (MathF.Round(halfway.OrthographicSize), MathF.Round(halfway.FieldOfView)));
        Assert.Equal((200f, 200f), (camera.OrthographicSize, camera.FieldOfView));
        Assert.True(done);
    }

    [Fact]
    public void AWorldTweenMovesTheObjectInTheWorldWhateverItsParent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(100f, 0f, 0f);
        var moved = new SceneObject("moved", parent.Transform);
        var tween = InterpolationAnimation.InterpolateObject(
            moved, new Vector3(10f, 0f, 0f), Vector3.Zero, Vector3.One, 0.5f, InterpolationEaseInOutType.Quad, null, true, false);
        // The mode is chosen before the start. Taken as local, the target would put the object at
        // 100 + 10 = 110 in the world.
        tween.IsLocal = false;

        tween.StartAnimation();
        Step(40);

        Assert.Equal(new Vector3(10f, 0f, 0f), moved.Transform.Position);
    }

    [Fact]
    public void AnAnchoredTweenMovesAnInterfaceElementWithinItsParentsRectangle()
    {
        var screen = (RectTransform)SceneObject.Create<RectTransform>("screen").Transform;
        screen.SizeDelta = new Vector2(400f, 400f);
        var panel = SceneObject.Create<RectTransform>("panel", screen);
        ((RectTransform)panel.Transform).AnchorMin = ((RectTransform)panel.Transform).AnchorMax = Vector2.Zero;
        var tween = InterpolationAnimation.InterpolateObject(
            panel, new Vector3(0f, -200f, 0f), Vector3.Zero, Vector3.One, 0.5f, InterpolationEaseInOutType.Linear, null, true, false);
        // Makes the target an anchored position, measured from the anchor and not from the
        // parent's centre.
        tween.IsAnchored = true;

        tween.StartAnimation();
        Step(40);

        // Anchored at the parent's lower left corner, 200 units left and down of its centre.
        Assert.Equal(new Vector3(0f, -200f, 0f), ((RectTransform)panel.Transform).AnchoredPosition3D);
        // The anchor's offset plus the anchored position: x is -200 + 0, and y is -200 - 200 =
        // -400.
        Assert.Equal(new Vector3(-200f, -400f, 0f), panel.Transform.LocalPosition);
    }

    /// <summary>A started tween that moves 60 units in x in a second, one a frame.</summary>
    private static InterpolationAnimation Tween(SceneObject moved, bool canPause, Action? onDone = null)
    {
        // The callback is wrapped so that callers may leave it out and need not take the moved
        // object.
        var tween = InterpolationAnimation.InterpolateObject(
            moved, new Vector3(60f, 0f, 0f), Vector3.Zero, Vector3.One, 1f, InterpolationEaseInOutType.Linear,
            _ => onDone?.Invoke(), canPause, useUnscaleTime: false);
        tween.StartAnimation();
        return tween;
    }
}
