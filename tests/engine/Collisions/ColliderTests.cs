/*
 * Tests the collision queries (rays, box casts, point lookups) and the enter events that moving
 * colliders raise. Solids come from Box, or are built in place for flat and mesh shapes, and
 * Listener records what its object enters. Queries answer at once from the present placement,
 * while enter events need Step, so the movement tests step once to settle the starting place
 * before they move anything.
 */
namespace Tolvo.Engine.Tests.Collisions;

public sealed class ColliderTests : EngineTest
{
    [Fact]
    public void ARayListsTheSolidsOnItNearestFirstAndSkipsThoseSwitchedOffOrLeftOut()
    {
        var (near, far) = (Box("Near", x: 0, z: 10), Box("Far", x: 0, z: 50));
        Box("Aside", x: 40, z: 20);
        Box("Off", x: 0, z: 30).Enabled = false;
        Box("Gone", x: 0, z: 35).SceneObject.SetActive(false);
        Box("Ignored", x: 0, z: 40).SceneObject.Layer = Layers.IgnoreRays;
        List<ColliderHit> hits = [];

        // The boxes reach 5 to each side of their centre, so the ray from z = -100 meets Near at z
        // = 5 after 105 units and Far at z = 45 after 145.
        Colliders.CastRay(new Ray(new Vector3(0f, 0f, -100f), Vector3.UnitZ), hits);

        Assert.Equal([near, far], hits.Select(hit => hit.Collider));
        Assert.Equal((105f, new Vector3(0f, 0f, 5f)), (hits[0].Distance, hits[0].Point));
        // The list still holds two hits here, so it ends empty only if the cast clears it; Near's
        // 105 units lie past the limit of 50.
        Colliders.CastRay(new Ray(new Vector3(0f, 0f, -100f), Vector3.UnitZ), hits, maxDistance: 50f);
        Assert.Empty(hits);
    }

    [Fact]
    public void ABoxCastFindsTheFirstSolidOnItsWayPastTheOneItStartsIn()
    {
        Box("Thrower", x: 0, z: 0, y: 100);
        var floor = Box("Floor", x: 20, z: 0, y: -200);
        Box("Lower", x: 0, z: 0, y: -400);

        // The second argument is measured from the centre: a reach of 25 in x meets Floor, which
        // covers 15 to 25, and the underside starts at y = 99, 294 above Floor's top at -195.
        // Thrower is passed over because the cast starts inside it.
        var hit = Colliders.CastBox(new Vector3(0f, 100f, 0f), new Vector3(25f, 1f, 1f), -Vector3.UnitY);

        Assert.Equal((floor, 294f), (hit?.Collider, hit?.Distance));
        Assert.Null(Colliders.CastBox(new Vector3(0f, 100f, 0f), new Vector3(25f, 1f, 1f), -Vector3.UnitY, maxDistance: 200f));
    }

    [Fact]
    public void AFastMoverThatPassesRightThroughInOneFrameStillEntersOnce()
    {
        var mover = Box("Mover", x: -300, z: 0).SceneObject.AddComponent<Listener>();
        var gate = Box("Gate", x: 0, z: 0);
        Step();

        // One step carries the mover from -300 to 300, past a gate that covers only -5 to 5, so
        // neither end overlaps it and only the sweep between them can report it.
        mover.Transform.Position = new Vector3(300f, 0f, 0f);
        Step();
        // This move ends inside the gate, which makes the second entry; the extra step at rest
        // must not add a third.
        mover.Transform.Position = new Vector3(0f, 0f, 0f);
        Step();
        Step();

        Assert.Equal([gate, gate], mover.Entered);
    }

    [Fact]
    public void AJumpThatSkipsTheSweepMeetsNothingOnTheWay()
    {
        var mover = Box("Mover", x: -300, z: 0).SceneObject.AddComponent<Listener>();
        Box("Gate", x: 0, z: 0);
        Step();

        mover.Transform.Position = new Vector3(300f, 0f, 0f);
        mover.GetComponent<BoxCollider>()!.SkipSweep();
        Step();

        Assert.Empty(mover.Entered);
    }

    [Fact]
    public void AFlatFingerSweptAcrossAThinLineTouchesItAndAMirroredShapeIsTestedMirrored()
    {
        var finger = new SceneObject("Finger").AddComponent<CircleCollider2D>();
        (finger.Radius, finger.Transform.Position) = (10f, new Vector3(-200f, 0f, -50f));
        var listener = finger.SceneObject.AddComponent<Listener>();
        var line = new SceneObject("Line").AddComponent<PolygonCollider2D>();
        line.Points = [new(0f, -100f), new(2f, -100f), new(2f, 100f), new(0f, 100f)];
        var hook = new SceneObject("Hook").AddComponent<PolygonCollider2D>();
        hook.Points = [new(0f, 0f), new(100f, 0f), new(100f, 20f), new(20f, 20f), new(20f, 100f), new(0f, 100f)];
        hook.Transform.Position = new Vector3(500f, 0f, 0f);
        Step();

        // The path crosses a line only 2 wide, and z runs from -50 to 300 because depth must not
        // count between flat colliders.
        finger.Transform.Position = new Vector3(200f, 0f, 300f);
        Step();
        // Mirrored about x = 500, the hook covers 400 to 500, with its upright arm at 480 to 500
        // and its foot up to y = 20. The point (440, 60) lies in the notch, 40 from both, so a
        // finger of radius 10 misses.
        hook.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        finger.Transform.Position = new Vector3(440f, 60f, 0f);
        finger.SkipSweep();

        Assert.Equal([line], listener.Entered);
        Assert.False(finger.IsTouching(line));
        Assert.Equal((true, false, false), (hook.Contains(new Vector2(490f, 60f)), hook.Contains(new Vector2(440f, 60f)), finger.IsTouching(hook)));
        finger.Transform.Position = new Vector3(470f, 60f, 0f);
        Assert.True(finger.IsTouching(hook));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(59f, 0f, true)]
    [InlineData(61f, 0f, false)]
    [InlineData(0f, -61f, false)]
    public void AFlatColliderIsFoundAtThePointsItCovers(float x, float y, bool found)
    {
        var flat = new SceneObject("Button").AddComponent<BoxCollider2D>();
        flat.Size = new Vector2(120f, 120f);
        List<Collider2D> at = [];

        Colliders.FindAt(new Vector2(x, y), at);

        Assert.Equal(found, at.Contains(flat));
    }

    [Fact]
    public void AMeshIsHitOnItsTrianglesFromEitherSideAsItsObjectIsPlacedNow()
    {
        // A right triangle with its long edge from (10, 0) to (0, 10), so (6, 6) lies in its box but outside it.
        var mesh = new Mesh { Vertices = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(0f, 10f, 0f)], Triangles = [0, 1, 2] };
        var wedge = new SceneObject("Wedge").AddComponent<MeshCollider>();
        (wedge.SharedMesh, wedge.Transform.Position, wedge.Transform.LocalScale) = (mesh, new Vector3(100f, 0f, 20f), new Vector3(2f));
        new SceneObject("Empty").AddComponent<MeshCollider>();
        List<ColliderHit> hits = [];

        float? DistanceTo(float x, float y, float z = 0f, float towards = 1f)
        {
            Colliders.CastRay(new Ray(new Vector3(x, y, z), new Vector3(0f, 0f, towards)), hits);
            return hits.Count == 1 ? hits[0].Distance : null;
        }

        // With the object at x = 100 and scaled by 2, (104, 4) is (2, 2) in the mesh and inside
        // the triangle, while (112, 12) is (6, 6) and outside.
        Assert.Equal(20f, DistanceTo(104f, 4f));
        Assert.Equal(10f, DistanceTo(104f, 4f, z: 30f, towards: -1f));
        Assert.Null(DistanceTo(112f, 12f));
        Assert.Null(DistanceTo(104f, 4f, z: 30f));
        Assert.Equal(new Vector3(100f, 0f, 20f), wedge.Bounds.Min);
        // No step follows the move, so the ray has to use the placement as it is now.
        wedge.Transform.Position = new Vector3(0f, 0f, 20f);
        Assert.Equal(20f, DistanceTo(4f, 4f));
    }

    private static BoxCollider Box(string name, float x, float z, float y = 0f)
    {
        var box = new SceneObject(name).AddComponent<BoxCollider>();
        (box.Size, box.Transform.Position) = (new Vector3(10f), new Vector3(x, y, z));
        return box;
    }

    private sealed class Listener : Component, ITriggerListener
    {
        public List<Collider> Entered { get; } = [];

        public void OnTriggerEnter(Collider other) => Entered.Add(other);
    }
}
