using Tolvo.Curves;

namespace Tolvo.Tests.Presentation.Curves;

public sealed class BezierPathTests : EngineTest
{
    private static readonly List<Vector3> Straight =
        [Vector3.Zero, new(10f / 3f, 0f, 0f), new(20f / 3f, 0f, 0f), new(10f, 0f, 0f)];

    [Fact]
    public void ANewPathIsAGentleArchWithoutPathPoints()
    {
        var path = Spawn<BezierPath>();

        Assert.Equal(4, path.Points.Count);
        Assert.Equal(1.908f, path.Length, 3);
        Assert.False(path.IsPreCalculated);
    }

    [Fact]
    public void LegacyPointsAreEvenInT()
    {
        var path = Spawn<BezierPath>();

        path.PreCalculatePoints();

        Assert.Equal(51, path.PathPoints.Count);
        Assert.Equal(path.Points[^1], path.PathPoints[^1]);
    }

    [Theory]
    [InlineData(CurveDefinition.Distance, 1f, 11)]
    [InlineData(CurveDefinition.Segment, 2f, 6)]
    public void EvenlySpacedPointsStopShortOfTheEndThatTheLastControlPointCloses(
        CurveDefinition definition, float spacing, int count)
    {
        var path = Path(Straight);
        (path.CurveDefinition, path.SegmentCount) = (definition, 5);

        path.PreCalculatePoints();

        Assert.Equal(count, path.PathPoints.Count);
        Assert.Equal(spacing, path.PointDistance, 3);
        Assert.All(
            path.PathPoints.Zip(path.PathPoints.Skip(1)),
            pair => Assert.Equal(spacing, Vector3.Distance(pair.First, pair.Second), 2));
    }

    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(2f, 10f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 2.5f)]
    public void APointAtAShareOfTheLengthIsFoundAlongThePathPoints(float ratio, float x)
    {
        var path = Path(Straight);
        path.Transform.Position = new Vector3(0f, 5f, 0f);
        path.CurveDefinition = CurveDefinition.Distance;
        path.PreCalculatePoints();

        Assert.Equal(x, path.GetPointOnPath(ratio, Space.Self).X, 3);
        Assert.Equal(5f, path.GetPointOnPath(ratio, Space.World).Y, 3);
    }

    [Fact]
    public void CoincidingPathPointsGiveAPointRatherThanNothing()
    {
        var path = Path([Vector3.One, Vector3.One, Vector3.One, Vector3.One]);
        path.PreCalculatePoints();

        Assert.Equal(Vector3.One, path.GetPointOnPath(0.5f, Space.Self));
    }

    [Fact]
    public void NearestRatiosAndDistancesAlongThePathFollowItsPoints()
    {
        var path = Path(Straight);
        path.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        path.CurveDefinition = CurveDefinition.Distance;
        path.PreCalculatePoints();

        Assert.Equal(0.3f, path.GetNearestPoint(new Vector3(3f, 4f, 0f), 0.1f, Space.Self), 3);
        Assert.Equal(1f, path.GetNearestPoint(new Vector3(50f, 0f, 0f), 0.1f, Space.Self));
        Assert.Equal(10f, path.GetPointDistance(0.5f, 0.1f), 2);
        Assert.Equal(0f, path.GetPointDistance(-0.5f, 0.1f));
    }

    [Fact]
    public void AddingAPointSplitsItsCubicWithoutChangingTheShape()
    {
        var path = Spawn<BezierPath>();
        path.PreCalculatePoints();
        var before = path.PathPoints.ToList();

        path.Add(new Vector3(0.5f, 1f, 0f));
        path.PreCalculatePoints();

        Assert.Equal(7, path.Points.Count);
        Assert.Equal(new Vector3(0.5f, 0.75f, 0f), path.Points[3]);
        Assert.Equal(1.908f, path.Length, 3);
        Assert.All(before, point => Assert.InRange(path.PathPoints.Min(other => Vector3.Distance(point, other)), 0f, 0.02f));
    }

    [Fact]
    public void ExtendingAndReducingAddAndTakeWholeCubicsAndLeaveTooShortPathsAlone()
    {
        var path = Path(Straight);

        path.Reduce();
        var unreduced = path.Points.Count;
        path.Extend();
        var extended = path.Points.ToList();
        path.PreCalculatePoints();
        path.Extend(0.5f);
        var inserted = path.Points.ToList();
        path.Reduce();
        path.Points = [.. Straight.Take(3)];
        path.Extend();

        Assert.Equal(4, unreduced);
        Assert.Equal(
            [new(10f, 0f, 0f), new(10f, 0f, 0f), new(11f, 0f, 0f), new(11f, 0f, 0f)], extended.Skip(3).Select(Vector3.Round));
        Assert.Equal(10, inserted.Count);
        Assert.Equal(3, path.Points.Count);
    }

    [Theory]
    [InlineData(1, "There are not enough nodes in the list to generate a bezier curve (minimum of 2 nodes required).")]
    [InlineData(4, "The node list has a valid count for a bezier curve; no node generation is required.")]
    public void AFourPointCurveNeedsTwoOrThreeNodes(int count, string problem)
    {
        var path = Spawn<BezierPath>();
        List<Vector3> before = [.. path.Points];

        path.GenerateFourPointBezier([.. Enumerable.Repeat(Vector3.One, count)], 1f, Space.Self);

        Assert.Equal(before, path.Points);
        Assert.Contains(Problems, logged => logged.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void AFourPointCurveArchesOverItsMiddleAndDropsFurtherPoints()
    {
        var path = Path([.. Straight, Vector3.One, Vector3.One, Vector3.One]);
        path.Transform.Position = new Vector3(5f, 0f, 0f);

        path.GenerateFourPointBezier([Vector3.Zero, new Vector3(30f, 0f, 0f)], 10f, Space.World);

        Assert.Equal(
            [new(-5f, 0f, 0f), new(5f, 6.667f, 0f), new(15f, 6.667f, 0f), new(25f, 0f, 0f)],
            path.Points.Select(point => Vector3.Round(point * 1000f) / 1000f));
    }

    [Fact]
    public void AHelperKeyRunsWhileHeldAndOnlyWithAValidOutput()
    {
        var helper = new BezierHelperFunction(Key.C, "Snap", () => new Vector3(float.NaN), position => position * 2f);
        var free = new BezierHelperFunction(Key.C, "Free");

        helper.ProcessHelperFunction(Key.C);
        free.ProcessHelperFunction(Key.C);
        free.ProcessHelperFunction(Vector3.One);
        free.CheckFunctionRelease(Key.Enter);

        Assert.False(helper.IsBeingUsed);
        Assert.False(free.IsBeingUsed);
        Assert.True(BezierHelperFunction.IsOutputValid(new Vector3(float.PositiveInfinity)));
    }

    private static BezierPath Path(List<Vector3> points)
    {
        var path = Spawn<BezierPath>();
        path.Points = [.. points];
        path.UpdateLength();
        return path;
    }
}
