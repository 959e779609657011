using Tolvo.Core;
using Tolvo.UI;
using Tolvo.UI.Elements;

namespace Tolvo.Tests.UI.Components;

public sealed class PlacementTests() : EngineTest(options => options with { ScreenWidth = 1280, ScreenHeight = 768 })
{
    [Theory]
    [InlineData(0f, 125f)]
    [InlineData(20f, 130f)]
    public void AnObjectMovesWithTheVisibleWidth(float tweak, float expected)
    {
        var camera = Build("Camera: {orthographicSize: 384}").GetComponent<Camera>()!;
        var placed = new SceneObject("Placed");
        placed.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        var mover = placed.AddComponent<RepositionToResizeCam>();
        var moves = 0;
        mover.PositionUpdated += () => moves++;
        (mover.Camera, mover.TweakOffset, mover.RepositionAxis) = (camera, tweak, RepositiontoResizeCamAxis.XOnly);

        mover.ForceRefresh();
        mover.Refresh();
        Assert.Equal(1, moves);
        mover.ForceRefresh();

        Assert.Equal(2, moves);
        Assert.Equal(expected, placed.Transform.LocalPosition.X, 3);
    }

    /// <summary>A reserved corner from (-500, 200) to (-300, 400), at the screen's top left.</summary>
    [Theory]
    [InlineData(-320f, 350f, -300f, 350f)]
    [InlineData(-450f, 220f, -450f, 200f)]
    [InlineData(-200f, 350f, -200f, 350f)]
    public void APointInAReservedAreaLeavesItTheShorterWayTowardsTheMiddle(float x, float y, float expectedX, float expectedY)
    {
        CoreServices.Set<IUIService>(new UIService());
        Build("{position: [-400, 300], BoxCollider: {size: [200, 200, 0]}, SafeAreaScreenSpaceReservation: {id: Corner, collider: .}}");

        var moved = RepositionToResizeCam.GetUpdatedSafeAreaReservationPosition(new Vector3(x, y, 5f));

        Assert.Equal(new Vector3(expectedX, expectedY, 5f), moved);
    }

    [Fact]
    public void ContentSmallerThanTheEndsSquashesTheMiddle()
    {
        var box = Build("""
            ScalableBox: {leftPiece: ./Left, middlePiece: ./Middle, rightPiece: ./Right, defaultSize: 10}
            children:
              Left: {scale: [40, 40], MeshRenderer: {}}
              Middle: {scale: [20, 40], MeshRenderer: {}}
              Right: {position: [60, 0], scale: [40, 40], MeshRenderer: {}}
            """).GetComponent<ScalableBox>()!;
        Step();
        Assert.Equal(0f, box.MiddlePiece!.Transform.LocalScale.X);

        box.UpdateBoxSize(100f);

        Assert.Equal(2f, box.MiddlePiece.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 50f)]
    public void AnAnchorPinsItsObjectOrOnlyPutsItInPlace(bool keepsPinned, float moveKept)
    {
        var camera = Build("Camera: {orthographicSize: 384}").GetComponent<Camera>()!;
        Tolvo.Cameras.CameraManager.Instance.RegisterCamera("Test", camera, applyAspect: false);
        var anchored = Build($"{{position: [-683, 0], ScreenAnchor: {{cameraID: Test, referenceResolution: {{x: 1366, y: 768}}, keepsPinned: {keepsPinned.ToString().ToLowerInvariant()}}}}}");
        Step();
        var placed = anchored.Transform.Position;
        Assert.Equal(-640f, placed.X, 1f);

        anchored.Transform.Position += new Vector3(50f, 0f, 0f);
        Step(2);

        Assert.Equal(placed.X + moveKept, anchored.Transform.Position.X, 1f);
    }

    [Fact]
    public void AnAnchorThroughAnUnknownCameraStaysWhereItWasPut()
    {
        _ = Tolvo.Cameras.CameraManager.Instance;
        var anchored = Build("{position: [30, 40], ScreenAnchor: {cameraID: Nowhere}}");

        ClearLogs();
        Step(3);

        Assert.Equal(new Vector3(30f, 40f, 0f), anchored.Transform.Position);
        Assert.Equal(3, Problems.Count(problem => problem.Contains("Camera is not registered", StringComparison.Ordinal)));
    }
}
