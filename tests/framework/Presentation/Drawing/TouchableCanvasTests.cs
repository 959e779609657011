using Tolvo.Cameras;
using Tolvo.Core;
using Tolvo.Gameplay.Drawing;
using Tolvo.TouchInput.Components;

namespace Tolvo.Tests.Presentation.Drawing;

/// <summary>
/// A canvas of 100 texels on a square of 100 units at the centre of the screen, seen 1:1 by the main camera, that takes the
/// touches of a square twice as wide. Touches land in the middle of texels.
/// </summary>
public sealed class TouchableCanvasTests : EngineTest
{
    private static readonly Vector2 Centre = new(683.5f, 384.5f);
    private readonly List<string> _heard = [];

    public TouchableCanvasTests()
    {
        _ = CameraManager.Instance;
        Step();
    }

    [Fact]
    public void ATapLeavesOneDotAndIsHeardBeginningAndEnding()
    {
        var canvas = Canvas();

        Host.Tap(Centre + new Vector2(-20f, 10f));

        Assert.Equal([(30, 60)], Painted(canvas));
        Assert.Equal(["TouchBegan", "TouchEnded"], _heard);
    }

    [Fact]
    public void AStrokeFromOutsidePaintsFromTheBorderWithoutADotWhereItBegan()
    {
        var canvas = Canvas();

        Host.Drag(Centre + new Vector2(-80f, 0f), Centre + new Vector2(-45f, 0f), frames: 7);

        // The last move's end is left for a next move to stamp.
        var painted = Painted(canvas);
        Assert.Equal((0, 50), painted[0]);
        Assert.Equal((4, 50), painted[^1]);
        Assert.All(painted, texel => Assert.Equal(50, texel.Y));
    }

    [Fact]
    public void SwitchedOffTheCanvasRefusesNewTouchesAndEndsTheStrokesItHolds()
    {
        var canvas = Canvas();
        Host.Press(Centre);

        canvas.IsEnabled = false;
        var began = canvas.OnTouchBegan(new TouchInput.TouchEvent(1, Centre, default, 0f, 1, TouchPhase.Began));
        Host.Move(Centre + new Vector2(20f, 0f));

        Assert.False(began);
        Assert.Equal(["TouchBegan", "TouchEnded"], _heard);
        Assert.Equal([(50, 50)], Painted(canvas));
    }

    [Fact]
    public void TwoFingersPaintTwoStrokesAndAnOffsetPaintsAboveTheFinger()
    {
        var canvas = Canvas();
        canvas.TouchOffset = new Vector2(0f, 10f);

        InputFeed.Finger(0, TouchPhase.Began, Centre + new Vector2(-30f, -30f));
        InputFeed.Finger(1, TouchPhase.Began, Centre + new Vector2(30f, -30f));
        Step();
        InputFeed.Finger(0, TouchPhase.Moved, Centre + new Vector2(-30f, -20f));
        InputFeed.Finger(1, TouchPhase.Moved, Centre + new Vector2(30f, -20f));
        Step();

        var painted = Painted(canvas);
        Assert.Equal(
            Enumerable.Range(30, 10).Select(y => (20, y)).Concat(Enumerable.Range(30, 10).Select(y => (80, y))), painted);
    }

    [Fact]
    public void AZoneCanvasPaintsOnlyTheZoneThatAStrokeBeganIn()
    {
        var zones = new Texture(100, 100);
        for (var x = 0; x < 100; x++)
        {
            for (var y = 0; y < 100; y++)
            {
                zones.SetPixel(x, y, x < 50 ? new Color(0f, 0.5f, 0f) : new Color(0f, 1f, 0f));
            }
        }

        zones.Apply();
        var canvas = (ZoneCanvas)Canvas(
            "ZoneCanvas", "customBrush: {type: Material, shader: Tolvo Studios/Drawing Brushes/Zones}");
        canvas.SetDrawingZones(zones);

        Host.Drag(Centre + new Vector2(-20f, 0f), Centre + new Vector2(20f, 0f), frames: 8);

        Assert.Equal(128f / 255f, canvas.CurrentZoneGreenValue);
        Assert.Equal(128f / 255f, canvas.CanvasCamera!.BrushMaterial!.GetFloat("_CurrentZone"));
        Assert.Equal(Enumerable.Range(30, 20).Select(x => (x, 50)), Painted(canvas));
    }

    private TouchableCanvas Canvas(string kind = "TouchableCanvas", string more = "")
    {
        var canvas = Build($$"""
            scale: [100, 100, 1]
            MeshRenderer: {}
            BoxCollider2D: {size: [2, 2]}
            {{kind}}:
              renderer: .
              canvasSize: 100
              canvasColor: 00000000
              brushPixelStep: 1
              useSmoothLine: false
              cancelPreviousTouches: false
              {{more}}
            """).GetComponent<TouchableCanvas>()!;
        var dot = new Texture(1, 1);
        dot.SetPixel(0, 0, Color.White);
        dot.Apply();
        canvas.BrushTexture = dot;
        canvas.RegisterObserver(new Listener(_heard));
        Step();
        return canvas;
    }

    private static List<(int X, int Y)> Painted(TouchableCanvas canvas)
    {
        var texture = canvas.CanvasCamera!.RenderTexture!;
        return [.. Enumerable.Range(0, 100).SelectMany(x => Enumerable.Range(0, 100).Select(y => (x, y)))
            .Where(texel => texture.GetPixel(texel.x, texel.y).A > 0.5f)];
    }

    private sealed class Listener(List<string> heard) : IObserver
    {
        public void OnNotify(ISubject subject, object? args) => heard.Add(((TouchableComponentState)args!).ToString());
    }
}
