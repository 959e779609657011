/*
 * Exercises MovingDropTarget: where its grid points lie, how it picks the next one and what hits
 * do to it. The constructor builds a flyer with two corners and an exit and initialises it, so
 * each test starts with a fresh target standing on its first point. The tests then drive the
 * target directly and step game time so that its flights can finish.
 */
namespace SundrelQuest.Tests.Microgames;

public sealed class MovingDropTargetTests : GameTest
{
    private readonly MovingDropTarget _flyer;
    private readonly Transform _exit;

    public MovingDropTargetTests()
    {
        // The area runs from 0 to 300 and the collider is 100 wide, so half of that, 50, comes off
        // each side: the first point is (50, 50) and the last (250, 250).
        var root = Build("""
            children:
              High: {position: [300, 300, 0]}
              Low: {position: [0, 0, 0]}
              Exit: {position: [900, 500, 0]}
              Flyer: {position: [50, 50, 7], MovingDropTarget: {speed: 4000, newPositionDelay: 100}, BoxCollider: {size: [100, 100, 100]}}
            """);
        _flyer = root.GetComponentInChildren<MovingDropTarget>()!;
        _exit = root.Transform.Find("Exit")!;
        // The bounds given the wrong way round are put right.
        _flyer.Initialize(root.Transform.Find("High"), root.Transform.Find("Low"), _exit);
    }

    [Fact]
    public void ItFliesBetweenItsGridPointsNeverToTheOneItStandsOnAndReachesTheLastOnlyFromTheOneBefore()
    {
        Assert.Equal(9, _flyer.Positions.Count);
        Assert.Equal(new Vector2(50f, 50f), new Vector2(_flyer.Positions[0].X, _flyer.Positions[0].Y));
        Assert.Equal(new Vector2(250f, 250f), new Vector2(_flyer.Positions[8].X, _flyer.Positions[8].Y));

        Rng.Seed(4);
        // The flyer was built at (50, 50), which is point 0.
        var at = 0;
        for (var move = 0; move < 120; move++)
        {
            _flyer.MoveToNextPosition();
            StepSeconds(0.15f);
            var index = Index(_flyer.Transform.Position);
            Assert.NotEqual(at, index);
            Assert.True(index != 8 || at == 7, $"reached the last point from point {at}");
            at = index;
        }
    }

    [Fact]
    public void AHitStopsItAndOnceBeatenItLeavesByItsExitAtTheDepthItHasNow()
    {
        _flyer.MoveToNextPosition();
        Step(2);
        // A dimming in front of the scene lifts the target nearer while it flies.
        _flyer.Transform.Position = _flyer.Transform.Position with { Z = -60f };
        var hits = 0;
        _flyer.OnHit += _ => hits++;

        _flyer.OnTargetHit(1, 2, playAnimation: false);
        Assert.False(_flyer.IsSuccess);
        StepSeconds(0.3f);
        Assert.Equal(-60f, _flyer.Transform.Position.Z, 0.01f);

        _flyer.OnTargetHit(2, 2, playAnimation: false);
        // This hit comes after the target is beaten at two of two, so it raises no OnHit and the
        // count stays at 2.
        _flyer.OnTargetHit(3, 2, playAnimation: false);
        StepSeconds(0.5f);
        Assert.True(_flyer.IsSuccess);
        Assert.Equal(2, hits);
        Assert.Equal(_exit.Position with { Z = -60f }, _flyer.Transform.Position);
    }

    /// <summary>
    /// Leaves depth out of the match, and gives -1 when no point lies within half a unit.
    /// </summary>
    private int Index(Vector3 position) =>
        _flyer.Positions.ToList().FindIndex(point => Vector2.Distance(new Vector2(point.X, point.Y), new Vector2(position.X, position.Y)) < 0.5f);
}
