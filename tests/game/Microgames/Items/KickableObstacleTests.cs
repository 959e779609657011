/*
 * Checks what kicks do to an obstacle: its look per state, the puff at the end, the distance to
 * kick from, and which finger it listens to. Most tests build a small YAML scene through Make,
 * which counts finished kick reactions in _reactions, then call NextState and step time. The boss
 * bag is built in its own test, as it sits inside a room and sends items out along paths.
 */
using Tolvo.TouchInput;

namespace SundrelQuest.Tests.Microgames.Items;

public sealed class KickableObstacleTests : GameTest
{
    private int _reactions;

    [Fact]
    public void EachStateChangesTheLookAndTheLastOnePuffsWhateverComesAfter()
    {
        var obstacle = Make("""
            KickableObstacle:
              assetAnchor: ./Visuals
              puffAnim: ./Puff
              animName: Puff
              obstacleStates:
                - {spriteName: Art/Microgames/Kick/Haystack/Whole}
                - {spriteName: Art/Microgames/Kick/Haystack/Cracked, scale: [1.2, 1, 1]}
                - {spriteName: Art/Microgames/Kick/Haystack/Scattered, scale: [0, 0, 1]}
            children:
              Visuals: {SpriteRenderer: {sprite: Art/Microgames/Kick/Haystack/Whole}}
              Puff: {ClipPlayer: {playsAutomatically: false, clips: {Puff: {length: 1}}}}
            """);
        var visuals = obstacle.Transform.Find("Visuals")!;
        var puff = obstacle.Transform.Find("Puff")!.SceneObject.GetComponent<ClipPlayer>()!;

        // From state 0 to 1. The 0.3 seconds are enough for the look, the scale and the reaction
        // to finish, and the puff must not play yet because one more state follows.
        obstacle.NextState();
        StepSeconds(0.3f);
        Assert.Equal(("Cracked", 1.2f, 1), (Sprite(visuals), visuals.LocalScale.X, _reactions));
        Assert.False(puff.IsPlaying("Puff"));

        // Now at index 2, the last one. Two steps are enough here: the scale of 0 hides the
        // visuals, the reaction is reported and the puff starts.
        obstacle.NextState();
        Step(2);
        Assert.Equal((0f, 2), (visuals.LocalScale.X, _reactions));
        Assert.True(puff.IsPlaying("Puff"));

        // Stopped by hand so that the puff seen playing below can come from nothing but the next
        // call. That call finds no further state and must leave the index at 2.
        puff.Stop();
        obstacle.NextState();
        Assert.Equal(2, obstacle.CurrentStateIndex);
        Assert.True(puff.IsPlaying("Puff"));
    }

    [Fact]
    public void AnObstacleOfOneStateStaysInItAndPuffs()
    {
        // The first state is also the last, so the first kick already puffs. No asset anchor is
        // given, so the obstacle has to manage without visuals.
        var obstacle = Make("""
            KickableObstacle: {puffAnim: ./Puff, animName: Puff, obstacleStates: [{spriteName: Whole}]}
            children: {Puff: {ClipPlayer: {playsAutomatically: false, clips: {Puff: {length: 1}}}}}
            """);

        obstacle.NextState();

        Assert.Equal(0, obstacle.CurrentStateIndex);
        Assert.True(obstacle.GetComponentInChildren<ClipPlayer>()!.IsPlaying("Puff"));
    }

    /// <summary>
    /// The sprites stand at 400 and 600 and are shrunk to a hundredth, so they are nearly points.
    /// Together with the origin the box runs from 0 to 600, half of which is 300, plus a margin of
    /// 50. Without the origin it would be 200 wide and give 150. A fixed distance is the margin
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(false, 300f + 50f)]
    [InlineData(true, 50f)]
    public void TheKickDistanceIsHalfTheBoxThatAlsoHoldsTheOriginPlusTheMargin(bool isFixed, float distance)
    {
        // The flag is written out by hand because C# would print it as True, with a capital.
        var obstacle = Make($$"""
            KickableObstacle: {assetAnchor: ./Visuals, useFixedKickDistance: {{(isFixed ? "true" : "false")}}}
            children:
              Visuals:
                children:
                  Left: {position: [400, 0, 0], SpriteRenderer: {sprite: Art/Microgames/Find/Heap/Sparkle}, scale: [0.01, 0.01, 1]}
                  Right: {position: [600, 0, 0], SpriteRenderer: {sprite: Art/Microgames/Find/Heap/Sparkle}, scale: [0.01, 0.01, 1]}
            """);

        Assert.Equal(distance, obstacle.GetKickDistance(), 0.5f);
    }

    [Fact]
    public void ASecondFingerIsRefusedUntilTheFirstLifts()
    {
        var obstacle = Make("KickableObstacle: {}");
        var began = 0;
        obstacle.TouchBegan = (_, _) => began++;

        Assert.True(obstacle.OnTouchBegan(Finger(1)));
        Assert.False(obstacle.OnTouchBegan(Finger(2)));
        // The lift of a finger that was refused must not free the obstacle: the first finger still
        // holds it.
        obstacle.OnTouchEnded(Finger(2));
        Assert.True(obstacle.IsTouching);
        obstacle.OnTouchEnded(Finger(1));

        Assert.True(obstacle.OnTouchBegan(Finger(2)));
        // One for each touch that was accepted; the refused one was not reported.
        Assert.Equal(2, began);
    }

    [Fact]
    public void ABossBagSendsAnItemAlongItsPathPerStateAndLogsWhatIsMissing()
    {
        // Two items, one path and three states, so that the first kick has all it needs and the
        // second lacks a path.
        var room = Build("""
            children:
              Bag:
                BossKickableObstacle:
                  itemsInBag: [./Shown, ./Hidden]
                  visibleBagItems: [./Shown]
                  itemPaths: [./PathA]
                  obstacleStates: [{spriteName: A}, {spriteName: B}, {spriteName: C}]
                children:
                  Shown: {}
                  Hidden: {}
                  PathA: {BezierPath: {points: [[0, 0, 0], [0, 100, 0], [100, 100, 0], [100, 0, 0]]}}
            """);
        var bag = room.GetComponentInChildren<BossKickableObstacle>()!;
        bag.OnKickReactionAnimationComplete = () => _reactions++;
        var shown = bag.Transform.Find("Shown")!;
        var hidden = bag.Transform.Find("Hidden")!;
        // The mismatch is reported as soon as the bag is built. An item that is not listed as
        // visible starts at scale zero.
        Assert.Contains(Problems, problem => problem.Contains("Different number of items (2) and paths (1)!", StringComparison.Ordinal));
        Assert.Equal((Vector3.One, Vector3.Zero), (shown.LocalScale, hidden.LocalScale));

        bag.NextState();
        StepSeconds(1.5f);
        // State 1 uses the first item and the first path. The item leaves the bag for the bag's
        // parent, and its x nears 100, where the path ends.
        Assert.Equal((1, room.Transform, 1), (bag.CurrentStateIndex, shown.Parent, _reactions));
        Assert.InRange(shown.Position.X, 60f, 100f);

        bag.NextState();
        Assert.Contains(Problems, problem => problem.Contains("No item or path for state index 2!", StringComparison.Ordinal));
        // State 2 would need a second path. The kick logs that, the index stays at 1 and the
        // hidden item stays hidden.
        Assert.Equal((1, Vector3.Zero), (bag.CurrentStateIndex, hidden.LocalScale));
    }

    /// <summary>
    /// Only the id differs between fingers. The phase says Began even when the event is handed to
    /// OnTouchEnded, so these tests rest on the id and on the method called.
    /// </summary>
    private static TouchEvent Finger(int id) => new(id, Vector2.Zero, Vector2.Zero, 0f, 1, TouchPhase.Began);

    private static string? Sprite(Transform visuals) => visuals.SceneObject.GetComponent<SpriteRenderer>()?.Sprite?.Name;

    private KickableObstacle Make(string yaml)
    {
        var obstacle = Build(yaml).GetComponent<KickableObstacle>()!;
        obstacle.OnKickReactionAnimationComplete = () => _reactions++;
        return obstacle;
    }
}
