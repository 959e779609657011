/*
 * Checks the plane geometry helpers: lines, triangles, polygon cutting, circles, curves and the
 * projection of points to two dimensions. The tests use small shapes whose answers can be worked
 * out by hand, and they cover the degenerate cases too. Where no point exists the helpers answer
 * with NaN, and where an outline cannot be cut they answer with null, so callers have to check for
 * these instead of catching an exception.
 */
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class GeometryTests
{
    /// <summary>
    /// Each row holds two points of a line, the point to project and its foot, for a level, an
    /// upright and a sloping line. For the slope, (2, 0) falls on (1, 1), halfway to (2, 2). In the
    /// last row both line points coincide, and the foot is that point.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2> Feet => new()
    {
        { new(0f, 1f), new(5f, 1f), new(3f, 4f), new(3f, 1f) },
        { new(2f, -1f), new(2f, 7f), new(-3f, 4f), new(2f, 4f) },
        { new(0f, 0f), new(2f, 2f), new(2f, 0f), new(1f, 1f) },
        { new(1f, 1f), new(1f, 1f), new(4f, 0f), new(1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Feet))]
    public void TheFootOfThePerpendicularIsTheProjection(Vector2 a, Vector2 b, Vector2 p, Vector2 foot) =>
        Assert.Equal(foot, Line.GetNormalIntersectOnLine(a, b, p));

    [Fact]
    public void LinesCrossWhereTheyShould()
    {
        var diagonal = new Line(Vector2.Zero, Vector2.One);
        var vertical = new Line(new Vector2(2f, 0f), new Vector2(2f, 9f));

        // An upright line has no slope to compute with, so the crossing is tested with it on
        // either side: at x = 2 the diagonal has y = 2.
        Assert.Equal(new Vector2(2f, 2f), Line.GetIntersection(vertical, diagonal));
        Assert.Equal(new Vector2(2f, 2f), Line.GetIntersection(diagonal, vertical));
        Assert.Equal(new Vector2(1f, 1f), Line.GetIntersection(Vector2.Zero, Vector2.One, new(0f, 2f), new(2f, 0f)));
        // Parallel lines have no crossing, and two upright lines are tested apart from two sloping
        // ones.
        Assert.True(Line.GetIntersection(diagonal, new Line(Vector2.UnitY, new Vector2(1f, 2f))).IsNaN());
        Assert.True(Line.GetIntersection(vertical, new Line(Vector2.Zero, Vector2.UnitY)).IsNaN());
    }

    [Fact]
    public void AVerticalLineHasOnlyItsConstant()
    {
        var line = new Line(new Vector2(3f, 0f), new Vector2(3f, 1f));

        Assert.True(line.IsVertical);
        // At its own x an upright line gives infinity for y and elsewhere NaN, while x is 3
        // whatever y is asked for.
        Assert.Equal((float.PositiveInfinity, float.NaN, 3f), (line.GetY(3f), line.GetY(2f), line.GetX(42f)));
        Assert.False(new Line(Vector2.Zero, Vector2.One).IsVertical);
        Assert.Equal(2f, new Line(Vector2.Zero, Vector2.One).GetX(2f));
    }

    [Fact]
    public void SegmentsAndDirections()
    {
        // The point (2, 1) is off the diagonal but passes, since it lies within the ranges of x
        // and y that the ends span. The borders count, and the ends may come in either order.
        Assert.True(Line.IsWithinSegment(new Vector2(2f, 2f), Vector2.Zero, new Vector2(2f, 1f)));
        Assert.False(Line.IsWithinSegment(Vector2.Zero, new Vector2(2f, 2f), new Vector2(2.1f, 1f)));
        // The directions are normalized first, so a factor of -3 still gives -1, and a line
        // without length gives 0 instead of NaN.
        Assert.Equal(-1f, Line.Dot(new Line(Vector2.Zero, Vector2.UnitX), new Line(Vector2.Zero, -3f * Vector2.UnitX)));
        Assert.Equal(0f, Line.Dot(new Line(Vector2.Zero, Vector2.Zero), new Line(Vector2.Zero, Vector2.UnitX)));
    }

    [Fact]
    public void OnlyCounterClockwiseTrianglesHoldPointsAndTheirEdgesCount()
    {
        var (a, b, c) = (Vector2.Zero, new Vector2(4f, 0f), new Vector2(0f, 4f));

        Assert.True(Triangle.IsInside(a, b, c, new Vector2(1f, 1f)));
        // The point (2, 2) is on the long edge, since its coordinates add up to 4, and counts as
        // inside. Swapping two corners turns the winding round, and then even an inner point is
        // refused.
        Assert.True(Triangle.IsInside(a, b, c, new Vector2(2f, 2f)));
        Assert.False(Triangle.IsInside(a, b, c, new Vector2(3f, 3f)));
        Assert.False(Triangle.IsInside(a, c, b, new Vector2(1f, 1f)));
        // A fixed seed makes the 200 random points the same on each run.
        Rng.Seed(3);
        Assert.All(Enumerable.Range(0, 200), _ => Assert.True(Triangle.IsInside(a, b, c, Triangle.GetRandomPoint(a, b, c))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASquareInEitherWindingIsCutIntoTwoTrianglesThatCoverIt(bool clockwise)
    {
        Vector2[] square = [Vector2.Zero, new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        var outline = clockwise ? square.Reverse().ToArray() : square;

        var indices = Polygon.Triangulate(outline)!;

        Assert.Equal(6, indices.Length);
        var triangles = indices.Chunk(3).Select(corners => corners.Select(index => outline[index]).ToArray()).ToArray();
        // The cross product must be negative whichever way the outline ran, so the triangles of
        // both outlines face the same way.
        Assert.All(triangles, corners => Assert.True(Triangle.Cross(corners[1] - corners[0], corners[2] - corners[0]) < 0f));
        // Half the negated cross product is a triangle's area. Two halves add up to the unit
        // square, so a gap or an overlap would show in the sum.
        Assert.Equal(1f, triangles.Sum(corners => -Triangle.Cross(corners[1] - corners[0], corners[2] - corners[0]) / 2f), 5);
    }

    [Fact]
    public void AConcaveOutlineIsCutWithoutLeavingIt()
    {
        // Corner 2 is pulled inwards and forms a notch. A triangle with corners 1 and 3 but
        // without 2 would span that notch and leave the outline. Five corners give three
        // triangles, hence nine indices.
        Vector2[] arrow = [Vector2.Zero, new(4f, 0f), new(2f, 1f), new(4f, 4f), new(0f, 4f)];

        var indices = Polygon.Triangulate(arrow)!;

        Assert.Equal(9, indices.Length);
        Assert.DoesNotContain(indices.Chunk(3), corners => corners.Contains(1) && corners.Contains(3) && !corners.Contains(2));
    }

    [Fact]
    public void OutlinesThatCannotBeCutGiveNothing()
    {
        // The three outlines are points on one line, too few points, and a bow tie whose edges
        // cross at (1, 1).
        Assert.Null(Polygon.Triangulate([Vector2.Zero, Vector2.One, new Vector2(2f, 2f)]));
        Assert.Null(Polygon.Triangulate([Vector2.Zero, Vector2.One]));
        Assert.Null(Polygon.Triangulate([Vector2.Zero, new(2f, 2f), new(2f, 0f), new(0f, 2f)]));
        Assert.True(Polygon.GetRandomPoint([Vector2.Zero], null).IsNaN());
    }

    [Fact]
    public void CirclesAndCurves()
    {
        var circle = Polygon.GenerateUnitCircle(4);

        // Sine and cosine miss zero by a tiny amount at the quarter turns, so the points are
        // rounded before comparing.
        Assert.Equal([new(1f, 0f, 0f), new(0f, 1f, 0f), new(-1f, 0f, 0f), new(0f, -1f, 0f)], circle.Select(Round));
        Assert.Empty(Polygon.GenerateUnitCircle(0));
        Vector3[] p = [Vector3.Zero, Vector3.One, new(2f, 0f, 1f), new(3f, 3f, 3f)];
        Assert.Equal((p[0], p[3]), (Bezier.Cubic(0f, p[0], p[1], p[2], p[3]), Bezier.Cubic(1f, p[0], p[1], p[2], p[3])));
        // Halfway, the middle point weighs 0.5 and the ends 0.25 each: x is 0.5 + 0.5 and y is 1.
        Assert.Equal(new Vector2(1f, 1f), Bezier.Quadratic(0.5f, Vector2.Zero, new Vector2(1f, 2f), new Vector2(2f, 0f)));
        Assert.Equal(new Vector2(2f, 3f), Tolvo.Core.Plane.ToVector2(new Vector3(1f, 2f, 3f), PlaneType.Yz));
        // A plane outside the enumeration gives zero and does not throw.
        Assert.Equal(Vector2.Zero, Tolvo.Core.Plane.ToVector2(Vector3.One, (PlaneType)7));

        static Vector3 Round(Vector3 point) => new(MathF.Round(point.X, 5), MathF.Round(point.Y, 5), MathF.Round(point.Z, 5));
    }
}
