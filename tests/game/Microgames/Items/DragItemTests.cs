/*
 * Checks the things a player drags or touches: pieces that snap to an outline, things that wiggle
 * for attention and items that answer swipes. Objects are built from short YAML scenes, and
 * touches are given by calling the touch methods directly, without a screen. The handlers write
 * what they hear into one list, whose content and order the tests compare.
 */
using Tolvo.TouchInput;

namespace SundrelQuest.Tests.Microgames.Items;

public sealed class DragItemTests : GameTest
{
    private readonly List<string> _heard = [];

    /// <summary>
    /// The limit itself counts as in range: 125 snaps and 125.01 does not. The outline stands at x
    /// 300, so the two pieces are put at 425 and 425.01.
    /// </summary>
    [Theory]
    [InlineData(125f, true)]
    [InlineData(125.01f, false)]
    public void APieceSnapsWithinItsRangeOfTheOutline(float distance, bool inRange)
    {
        var piece = MakePiece();
        piece.Transform.Position = piece.TargetTransform!.Position + new Vector3(distance, 0f, 0f);

        Assert.Equal(inRange, piece.IsInSnapRange);
    }

    [Fact]
    public void APieceHearsNoTouchWhileItSnapsOrOnceItHasFitted()
    {
        var piece = MakePiece();
        Listen(piece);
        // A touch before the snap proves that the handlers work, so the silence afterwards is down
        // to the snap.
        piece.OnTouchBegan(default);
        piece.OnTouchEnded(default);
        Assert.Equal(["began", "ended"], _heard);

        var fitted = 0;
        // The next two touches fall while the piece is on its way. Half a second later it has
        // fitted, and the last two show that it stays deaf.
        piece.SnapToTarget(() => fitted++);
        piece.OnTouchBegan(default);
        piece.OnTouchMoved(default);
        StepSeconds(0.5f);
        piece.OnTouchBegan(default);
        piece.OnTouchEnded(default);

        Assert.Equal(["began", "ended"], _heard);
        Assert.Equal((1, true), (fitted, piece.IsSuccess));
        Assert.Equal(piece.TargetTransform!.Position, piece.Transform.Position);
    }

    [Fact]
    public void ScalingAPieceToTheScaleItHasStartsNoTween()
    {
        var piece = MakePiece();
        var sprite = piece.ItemSprite!.Transform;

        // One is the scale the picture was built with, so there is nothing to change. The tween is
        // looked for on the picture, as that is what gets scaled and not the piece.
        piece.ScaleItem(Vector3.One);
        Assert.False(Tweens.IsPlaying(sprite));

        piece.ScaleItem(new Vector3(1.2f, 1.2f, 1f));
        Assert.True(Tweens.IsPlaying(sprite));
    }

    [Fact]
    public void AThingWigglesOnlyWhileEnabledAndUntouched()
    {
        var thing = Build("DragFromTargetItem: {}\nCircleCollider2D: {radius: 50}").GetComponent<DragFromTargetItem>()!;
        thing.TouchBegan = (_, _) => _heard.Add("began");

        StepSeconds(2.2f);
        Assert.Equal(0f, thing.Transform.LocalEulerAngles.Z);

        thing.IsEnabled = true;
        // No turn in the first 1.9 seconds, then one within the next 0.4, so the first wiggle
        // begins between 1.9 and 2.3 seconds after enabling. The later window of 2.1 seconds shows
        // that it comes again.
        Assert.Equal(0f, WiggleWithin(thing, 1.9f));
        Assert.NotEqual(0f, WiggleWithin(thing, 0.4f));
        StepSeconds(0.5f);
        Assert.NotEqual(0f, WiggleWithin(thing, 2.1f));

        thing.OnTouchBegan(default);
        // Four seconds would hold at least one wiggle if the touch did not hold it back. The
        // tolerance lets a tiny remainder of a turn pass.
        Assert.Equal(0f, WiggleWithin(thing, 4f), 0.01f);
        thing.OnTouchEnded(default);
        Assert.NotEqual(0f, WiggleWithin(thing, 2.4f));
        Assert.Equal(["began"], _heard);
    }

    [Fact]
    public void AnItemThatUsesSwipesAnswersOnlyASwipeItsWay()
    {
        var item = Build("""
            TouchableObstacle: {swipeDetector: ./Swipes, swipeDirection: UP}
            children: {Swipes: {SwipeDetector: {}}}
            """).GetComponent<TouchableObstacle>()!;
        Listen(item);
        item.Initialize(usesSwipes: true);
        var swipes = item.m_SwipeDetector!;

        // The detector's observers are told directly, so no finger is moved. Left is ignored, and
        // up, the item's own direction, is reported as a touch that began.
        swipes.NotifyObservers(SwipeDetector.eSwipeDirection.LEFT);
        swipes.NotifyObservers(SwipeDetector.eSwipeDirection.UP);

        Assert.Equal(["began"], _heard);
    }

    /// <summary>The largest turn seen while stepping.</summary>
    private float WiggleWithin(Component thing, float seconds)
    {
        var largest = 0f;
        // Looks after each step and not just at the end, as a wiggle that has swung back to zero
        // would otherwise go unseen.
        for (var step = 0; step < seconds * Time.StepsPerSecond; step++)
        {
            Step();
            // The difference to zero is taken the short way round, so an angle of 350 counts as a
            // turn of 10.
            largest = MathF.Max(largest, MathF.Abs(Maths.DeltaAngle(0f, thing.Transform.LocalEulerAngles.Z)));
        }

        return largest;
    }

    private void Listen(TouchableObstacle item)
    {
        item.TouchBegan = (_, _) => _heard.Add("began");
        item.TouchMoved = (_, _) => _heard.Add("moved");
        item.TouchEnded = (_, _) => _heard.Add("ended");
    }

    /// <summary>
    /// The piece starts at the origin and the outline stands at (300, 100). Paths with a dot are
    /// found from the piece itself and those with a leading slash from the root, so Outline has to
    /// stay a child of the root.
    /// </summary>
    private DragToTargetItem MakePiece() => Build("""
        children:
          Piece:
            DragToTargetItem: {itemSprite: ./Picture, targetSprite: /Outline, targetTransform: /Outline}
            CircleCollider2D: {radius: 60}
            children:
              Picture: {SpriteRenderer: {sprite: Art/Microgames/Find/Heap/Log}}
          Outline: {position: [300, 100, 0], SpriteRenderer: {sprite: Art/Microgames/Find/Heap/Log}}
        """).GetComponentInChildren<DragToTargetItem>()!;
}
