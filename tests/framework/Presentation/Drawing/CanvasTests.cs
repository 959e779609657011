using Tolvo.Gameplay.Drawing;
using Canvas = Tolvo.Gameplay.Drawing.Canvas;

namespace Tolvo.Tests.Presentation.Drawing;

public sealed class CanvasTests : EngineTest
{
    [Fact]
    public void TheBrushCameraMakesAHiddenSquareTextureThatTheRendererShowsClearedToTheCanvasColour()
    {
        var canvas = Build("""
            MeshRenderer: {}
            Tolvo.Gameplay.Drawing.Canvas: {renderer: ., canvasColor: ffffff80}
            """).GetComponent<Canvas>()!;

        var texture = canvas.CanvasCamera!.RenderTexture!;

        Assert.Equal((512, 512), (texture.Width, texture.Height));
        Assert.Same(texture, canvas.Renderer!.Material.MainTexture);
        Assert.Equal(new Color32(128, 128, 128, 128), texture.Pixels[0]);
        Assert.Equal("CanvasCamera(Fixture", canvas.CanvasCamera.Name[..20]);
        Assert.True(canvas.CanvasCamera.SceneObject.HideFlags.HasFlag(HideFlags.Hidden));
        Assert.False(canvas.CanvasCamera.CameraInstance!.Enabled);
        Assert.Null(canvas.CanvasTexture);
    }

    [Theory]
    [InlineData(3, 7f, new[] { 0, 2, 4 })]
    [InlineData(3, 0f, new[] { 0 })]
    [InlineData(0, 3f, new[] { 0, 1, 2 })]
    [InlineData(-2, 3f, new[] { 0, 1, 2 })]
    public void ALineIsStampedEveryPixelStepUpToButNotAtItsEnd(int step, float length, int[] painted)
    {
        var canvas = Dotted(8);
        canvas.BrushPixelStep = step;

        canvas.RenderLine(new Vector2(0f, 4f), new Vector2(length, 4f));

        Assert.Equal(painted, Enumerable.Range(0, 8).Where(x => IsPainted(canvas, x, 4)));
    }

    [Fact]
    public void LongLinesGrowTheSharedStampBuffer()
    {
        var canvas = Dotted(300);
        canvas.BrushPixelStep = 1;

        canvas.RenderLine(new Vector2(0f, 1f), new Vector2(299f, 1f));

        Assert.Equal(299, Enumerable.Range(0, 300).Count(x => IsPainted(canvas, x, 1)));
    }

    [Fact]
    public void TheEraserRubsPaintOut()
    {
        var canvas = Dotted(8);
        canvas.RenderLine(new Vector2(2f, 2f), new Vector2(2f, 2f));

        canvas.SwitchBrushMode(BrushMode.Erase);
        canvas.RenderLine(new Vector2(2f, 2f), new Vector2(2f, 2f));

        Assert.Equal(default, canvas.CanvasCamera!.RenderTexture!.Pixels[2 * 8 + 2]);
        Assert.Equal(0, canvas.CanvasCamera.BrushMaterial!.GetInt("_SrcBlend"));
    }

    [Theory]
    [InlineData(9f, 90f, 1)]
    [InlineData(20f, 90f, 2)]
    [InlineData(20f, 120f, 1)]
    [InlineData(20f, 5f, 1)]
    public void ASegmentTurningBetweenAboutTenAndAHundredDegreesIsCurved(float length, float turn, int pieces)
    {
        var canvas = Build("MeshRenderer: {}\nRecordingCanvas: {renderer: .}").GetComponent<RecordingCanvas>()!;
        canvas.RenderSmoothLine(Vector2.Zero, new Vector2(20f, 0f));
        canvas.Lines.Clear();
        var heading = float.DegreesToRadians(turn);

        var turned = new Vector2(20f, 0f) + length * new Vector2(MathF.Cos(heading), MathF.Sin(heading));
        canvas.RenderSmoothLine(new Vector2(20f, 0f), turned);

        Assert.Equal(pieces, canvas.Lines.Count);
    }

    [Fact]
    public void AFirstSegmentIsStraightAndATinyOneLeavesTheSmoothingAlone()
    {
        var canvas = Build("MeshRenderer: {}\nRecordingCanvas: {renderer: .}").GetComponent<RecordingCanvas>()!;
        var (bezier, last) = (Vector2.Zero, Vector2.Zero);

        canvas.RenderSmoothLine(Vector2.Zero, new Vector2(0f, 30f), ref bezier, ref last);
        var afterFirst = (bezier, last, canvas.Lines.Count);
        canvas.RenderSmoothLine(new Vector2(0f, 30f), new Vector2(1.5f, 30f), ref bezier, ref last);

        Assert.Equal((Vector2.UnitY, Vector2.UnitY, 1), afterFirst);
        Assert.Equal((Vector2.UnitY, Vector2.UnitY, 2), (bezier, last, canvas.Lines.Count));
    }

    [Fact]
    public void WorldPointsBeyondTheCanvasMapToItsBorderTexelAndCountAsOutside()
    {
        var canvas = Dotted(100);
        canvas.Transform.LocalScale = new Vector3(100f, 100f, 1f);
        var camera = Spawn<Camera>();

        var inside = canvas.WorldPositionToTexturePosition(new Vector3(-25f, 10f, -3f), camera, out var isInside);
        var beyond = canvas.WorldPositionToTexturePosition(new Vector3(80f, 10f, 0f), camera, out var isBeyondInside);

        Assert.Equal((new Vector2(25f, 60f), true), (inside, isInside));
        Assert.Equal((new Vector2(100f, 60f), false), (beyond, isBeyondInside));
        Assert.Equal(Vector2.Zero, canvas.WorldPositionToTexturePosition(Vector3.One, null, out _));
    }

    [Fact]
    public void ACanvasTurnedOutOfTheScreenReadsAPointAtItsOwnDepthWhateverThePointsDepth()
    {
        var canvas = Dotted(100);
        canvas.Transform.LocalScale = new Vector3(100f, 100f, 1f);
        canvas.Transform.LocalEulerAngles = new Vector3(0f, 60f, 0f);
        var camera = Spawn<Camera>();

        var near = canvas.WorldPositionToTexturePosition(new Vector3(10f, 10f, -3f), camera, out var isNearInside);
        var far = canvas.WorldPositionToTexturePosition(new Vector3(10f, 10f, 20f), camera, out var isFarInside);

        // At the canvas's centre depth, 10 units to the right lie 5 units along a canvas turned by 60 degrees.
        Assert.Equal((new Vector2(55f, 60f), true), (near, isNearInside));
        Assert.Equal((near, true), (far, isFarInside));
    }

    [Fact]
    public void AnUnturnedStampHasItsTextureTurnedHalfWay()
    {
        var brushCamera = Dotted(8).CanvasCamera!;

        var (origin, cornerV, opposite, cornerU) = brushCamera.DrawQuad(new Vector3(10f, 10f, 0f), new Vector2(4f, 2f), false);
        var turned = brushCamera.DrawQuad(new Vector3(10f, 10f, 0f), new Vector2(4f, 2f), true);

        Assert.Equal(
            (new Vector2(12f, 11f), new Vector2(12f, 9f), new Vector2(8f, 9f), new Vector2(8f, 11f)),
            (origin, cornerV, opposite, cornerU));
        Assert.Equal(Vector2.Distance(origin, opposite), Vector2.Distance(turned.Origin, turned.CornerUV), 4);
    }

    [Fact]
    public void TheGlitterBrushTakesThreeColoursAndTurnsItsStampsAndOneColourTakesItBack()
    {
        var canvas = Dotted(8);

        canvas.SetBrushColor(Color.White, Color.Grey, Color.Black with { A = 0.5f });
        var glitter = canvas.CanvasCamera!.BrushMaterial!.Shader.Name;
        var outline = canvas.CanvasCamera.BrushMaterial.GetColor("_OutlineColor");
        canvas.BrushColor = Color.Blue;

        Assert.Equal(CanvasCamera.GlitterBrushShader, glitter);
        Assert.Equal(Color.Black with { A = 0.5f }, outline);
        Assert.Equal(CanvasCamera.StandardBrushShader, canvas.CanvasCamera.BrushMaterial.Shader.Name);
        Assert.Equal(Color.Blue, canvas.CanvasCamera.BrushMaterial.Color);
    }

    [Fact]
    public void ATwinIsBlankAndOfTheSameSizeAndATextureGivenLaterIsPaintedInstead()
    {
        var original = Dotted(16);
        original.RenderLine(Vector2.One, Vector2.One);
        var twin = Dotted(8);

        twin.ApplyCanvasProperties(original);
        var given = new RenderTexture(4, 4);
        twin.CanvasTexture = given;
        twin.RenderLine(Vector2.One, Vector2.One);

        Assert.Equal(16, twin.CanvasSize);
        Assert.Same(given, twin.CanvasCamera!.RenderTexture);
        Assert.Same(given, twin.Renderer!.Material.MainTexture);
        Assert.True(IsPainted(twin, 1, 1));
        Assert.Equal(original.CanvasCamera!.RenderTexture!.Pixels[1 * 16 + 1], twin.GetTexture2D()!.Pixels[1 * 4 + 1]);
    }

    [Fact]
    public void ACanvasThatGoesTakesTheTexturesMadeForItWithItButNotOneItWasGiven()
    {
        var original = Dotted(16);
        var twin = Dotted(8);
        twin.ApplyCanvasProperties(original);
        var (painted, madeTwin) = (original.CanvasCamera!.RenderTexture!, twin.CanvasTexture!);
        var given = new RenderTexture(4, 4);
        original.CanvasTexture = given;

        EngineObject.Destroy(original.SceneObject);
        EngineObject.Destroy(twin.SceneObject);
        Step();

        Assert.False(painted.Exists());
        Assert.False(madeTwin.Exists());
        Assert.True(given.Exists());
    }

    private static bool IsPainted(Canvas canvas, int x, int y) =>
        canvas.CanvasCamera!.RenderTexture!.GetPixel(x, y) is var pixel && pixel.R > 0.9f && pixel.G < 0.1f;

    /// <summary>A canvas of that many pixels a side that paints red one-pixel dots.</summary>
    private Canvas Dotted(int size)
    {
        var canvas = Build($"MeshRenderer: {{}}\nTolvo.Gameplay.Drawing.Canvas: {{renderer: ., canvasSize: {size}}}")
            .GetComponent<Canvas>()!;
        var dot = new Texture(1, 1);
        dot.SetPixel(0, 0, Color.White);
        dot.Apply();
        canvas.BrushTexture = dot;
        return canvas;
    }

    /// <summary>Writes down the straight lines it is asked to stamp.</summary>
    public sealed class RecordingCanvas : Canvas
    {
        public List<(Vector2 Start, Vector2 End)> Lines { get; } = [];

        public override void RenderLine(Vector2 start, Vector2 end)
        {
            Lines.Add((start, end));
            base.RenderLine(start, end);
        }
    }
}
