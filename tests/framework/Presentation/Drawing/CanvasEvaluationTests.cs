using Tolvo.Gameplay.Drawing;
using Tolvo.Gameplay.Drawing.Evaluation;
using Canvas = Tolvo.Gameplay.Drawing.Canvas;

namespace Tolvo.Tests.Presentation.Drawing;

public sealed class CanvasEvaluationTests : EngineTest
{
    /// <summary>A 90 by 90 box, so a grid of 10 by 10 checkpoints from -45 to 45, scored by a brush one unit wide.</summary>
    private CanvasEvaluation Grid(float completeRatio = 0.8f, string kind = "Tolvo.Gameplay.Drawing.Evaluation.CanvasEvaluation")
    {
        var evaluation = (CanvasEvaluation)Build($$"""
            BoxCollider: {size: [90, 90, 0]}
            {{kind}}: {completeRatio: {{completeRatio}}, isGeneratePointsAtStart: false}
            """).GetComponent<CanvasEvaluation>()!;
        evaluation.Canvas = PaintedCanvas(brushWidth: 1);
        evaluation.GenerateCheckpoints();
        return evaluation;
    }

    /// <summary>A canvas 100 world units and 100 texels wide, whose brush is that many texels wide.</summary>
    private Canvas PaintedCanvas(int brushWidth, string kind = "Tolvo.Gameplay.Drawing.Canvas", string more = "")
    {
        var canvas = Build($$"""
            scale: [100, 100, 1]
            MeshRenderer: {}
            {{kind}}: {renderer: ., canvasSize: 100, brushPixelStep: 1, canvasColor: 00000000 {{more}}}
            """).GetComponent<Canvas>()!;
        canvas.CanvasTexture = Canvas.CreateCanvasTexture(100, 100);
        canvas.BrushTexture = Brush(brushWidth);
        return canvas;
    }

    /// <summary>A brush one texel high and that many wide.</summary>
    private static Texture Brush(int width)
    {
        var brush = new Texture(width, 1);
        for (var x = 0; x < width; x++)
        {
            brush.SetPixel(x, 0, Color.White);
        }

        brush.Apply();
        return brush;
    }

    private static void PaintRows(CanvasEvaluation evaluation, int rows, object? id = null)
    {
        for (var row = 0; row < rows; row++)
        {
            var y = -45f + 10f * row;
            evaluation.TestHits(new Vector3(-45f, y, 0f), new Vector3(55f, y, 0f), id);
        }
    }

    [Fact]
    public void HitsCountAgainstTheCompleteShareAndACompleteDrawingStopsCountingUntilErased()
    {
        var evaluation = Grid();
        var heard = 0;
        evaluation.RegisterObserver(new Listener(_ => heard++));
        Assert.Equal((100, 1f), (evaluation.CheckPointCount, evaluation.CalculateBrushWidth()));

        PaintRows(evaluation, 4);
        Assert.Equal((40, 0.5f, false, 4), (evaluation.HitCount, evaluation.Percentage, evaluation.IsCompleted, heard));

        PaintRows(evaluation, 8);
        Assert.Equal((80, 1f, true), (evaluation.HitCount, evaluation.Percentage, evaluation.IsCompleted));

        Assert.False(evaluation.TestHits(new Vector3(-45f, 45f, 0f), new Vector3(55f, 45f, 0f)));
        Assert.Equal((80, 12), (evaluation.HitCount, heard));

        Assert.True(evaluation.ReverseHits(new Vector3(-45f, -45f, 0f), new Vector3(55f, -45f, 0f)));
        Assert.Equal((70, false), (evaluation.HitCount, evaluation.IsCompleted));

        evaluation.ForceTestHits = true;
        PaintRows(evaluation, 10);
        Assert.Equal(100, evaluation.HitCount);

        evaluation.Reset();
        Assert.Equal((0, 0f, false, 13 + 10), (evaluation.HitCount, evaluation.Percentage, evaluation.IsCompleted, heard));
        Assert.DoesNotContain(evaluation.Checkpoints, checkpoint => checkpoint.IsHit);
    }

    [Fact]
    public void ASegmentIsSampledEveryStepUpToButNotAtItsEnd()
    {
        var evaluation = Spawn<CanvasEvaluation>();
        evaluation.Checkpoints.AddRange(new[] { 0f, 25f / 3f, 50f / 3f, 25f, 4f }.Select(x => new CanvasEvaluationCheckpoint(new Vector2(x, 0f))));
        evaluation.CompleteRatio = 1f;

        evaluation.TestHits(Vector3.Zero, new Vector3(25f, 0f, 0f));

        Assert.Equal([true, true, true, false, false], evaluation.Checkpoints.Select(checkpoint => checkpoint.IsHit));
        Assert.Equal(3, evaluation.HitCount);
    }

    [Fact]
    public void PointIdsMoveHitsWithoutCountingThemTwiceAndGiveEachIdItsShare()
    {
        var evaluation = Spawn<CanvasEvaluation>();
        evaluation.CompleteRatio = 1f;
        evaluation.Checkpoints.AddRange(Enumerable.Range(0, 10).Select(x => new CanvasEvaluationCheckpoint(new Vector2(x * 10f, 0f))));

        evaluation.TestHits(new Vector3(0f, 0f, 0f), new Vector3(30f, 0f, 0f), "A");
        evaluation.TestHits(new Vector3(30f, 0f, 0f), new Vector3(50f, 0f, 0f), "B");
        Assert.Equal(new Dictionary<object, float> { ["A"] = 0.3f, ["B"] = 0.2f }, evaluation.GetPointValues());
        Assert.Equal(("A", 0.3f), (evaluation.GetHighestPointValue(), evaluation.GetHighestPointValuePercent()));

        // Painting over A with B moves the hits; painting with no id passes over what is hit.
        evaluation.TestHits(new Vector3(20f, 0f, 0f), new Vector3(30f, 0f, 0f), "B");
        evaluation.TestHits(new Vector3(0f, 0f, 0f), new Vector3(30f, 0f, 0f));
        Assert.Equal(5, evaluation.HitCount);
        Assert.Equal(new Dictionary<object, float> { ["A"] = 0.2f, ["B"] = 0.3f }, evaluation.GetPointValues());

        evaluation.TestHits(new Vector3(50f, 0f, 0f), new Vector3(60f, 0f, 0f), "A");
        Assert.Equal("A", evaluation.GetHighestPointValue());
    }

    [Theory]
    [InlineData(0, 0.8f, 0f, false)]
    [InlineData(10, 0f, 1f, true)]
    [InlineData(0, 0f, 0f, false)]
    public void TheScoreStaysANumberWithoutCheckpointsOrACompleteShare(int checkpoints, float completeRatio, float percentage, bool completed)
    {
        var evaluation = Spawn<CanvasEvaluation>();
        evaluation.CompleteRatio = completeRatio;
        evaluation.Checkpoints.AddRange(Enumerable.Range(0, checkpoints).Select(x => new CanvasEvaluationCheckpoint(new Vector2(x * 10f, 0f))));
        evaluation.ForcedEvaluationCheckpointPointID = "pen";

        evaluation.TestHits(new Vector3(500f, 0f, 0f), new Vector3(510f, 0f, 0f));

        Assert.Equal((percentage, completed), (evaluation.Percentage, evaluation.IsCompleted));
        if (checkpoints == 0)
        {
            Assert.Equal(new Dictionary<object, float> { ["pen"] = 1f }, evaluation.GetPointValues());
        }
    }

    [Fact]
    public void TheRendererGridKeepsCheckpointsApartWhileTheColliderGridRepeatsOverlaps()
    {
        var evaluation = Build("""
            Tolvo.Gameplay.Drawing.Evaluation.CanvasEvaluation: {interval: 4, isGeneratePointsAtStart: false}
            children:
              A: {scale: [20, 20, 1], MeshRenderer: {}, BoxCollider: {size: [0.5, 0.5, 0]}}
              B: {position: [4, 0, 0], scale: [20, 20, 1], MeshRenderer: {}, BoxCollider: {size: [0.5, 0.5, 0]}}
            """).GetComponent<CanvasEvaluation>()!;

        evaluation.GenerateDynamicCheckpoints(evaluation.SceneObject);
        var points = evaluation.Checkpoints.Select(checkpoint => checkpoint.Position).ToList();
        Assert.NotEmpty(points);
        Assert.DoesNotContain(points, a => points.Exists(b => a != b && Vector2.DistanceSquared(a, b) <= 36f));

        evaluation.GenerateCheckpoints();
        Assert.Equal(2 * 9, evaluation.CheckPointCount);
        Assert.Equal(2, evaluation.Subdivisions!.Count);
        Assert.Contains(evaluation.Checkpoints.GroupBy(checkpoint => checkpoint.Position), group => group.Count() == 2);
    }

    [Fact]
    public void TheTemplateGridCoversOpaqueTexelsAndARegridKeepsHitsAndTrims()
    {
        Build("Camera: {isMain: true}\nposition: [0, 0, -10]");
        var template = Build("scale: [40, 40, 1]\nMeshRenderer: {}").GetComponent<MeshRenderer>()!;
        var texture = new Texture(4, 4);
        texture.SetPixel(0, 0, Color.White);
        texture.SetPixel(3, 3, Color.White);
        texture.Apply();
        template.Material.MainTexture = texture;
        var evaluation = Spawn<CanvasEvaluation>();
        evaluation.Interval = 10f;

        evaluation.GenerateReadableTextureCheckpoints(template);

        // Texel 3 lies under x = 10, and the right edge reads the last texel too.
        Vector2[] grid = [new(-20f, -20f), new(10f, 10f), new(10f, 20f), new(20f, 10f), new(20f, 20f)];
        Assert.Equal(grid, evaluation.Checkpoints.Select(checkpoint => checkpoint.Position));
        evaluation.Checkpoints[1].SetHit("A");

        texture.SetPixel(0, 0, Color.Clear);
        texture.Apply();
        evaluation.GenerateReadableTextureCheckpoints(template, deleteOldPoints: false);

        Assert.Equal(grid[1..], evaluation.Checkpoints.Select(checkpoint => checkpoint.Position));
        Assert.Equal([false, true, false, false], evaluation.Checkpoints.Select(checkpoint => checkpoint.IsHit));
    }

    [Theory]
    [InlineData(20, 12f)]
    [InlineData(1, 1f)]
    public void TheAutofillSweepsTheWholeCanvasFromCornerToCornerAndFadesIn(int brushWidth, float increment)
    {
        var evaluation = Grid();
        var helper = evaluation.SceneObject.AddComponent<CanvasProgressionHelper>();
        helper.AutofillCanvas = PaintedCanvas(brushWidth);
        helper.Initialize(Color.Clear);

        helper.InitiateCanvasAutofill();

        Assert.Equal((increment, 100f, 100f), (helper.AutofillIncrement, helper.AutofillMaxWidth, helper.AutofillMaxHeight));
        Assert.Equal(Vector2.Zero, helper.DrawingPoints[0]);
        var last = helper.DrawingPoints[^1];
        Assert.True(last.X >= 100f && last.Y >= 100f);
        Assert.Equal(new Vector2(increment, 0f), helper.DrawingPoints[1]);
        Assert.Equal(new Vector2(0f, increment), helper.DrawingPoints[2]);
        var painted = helper.AutofillCanvas.CanvasTexture!;
        Assert.True(Enumerable.Range(0, 100 * 100).Count(i => painted.GetPixel(i % 100, i / 100).A > 0.5f) > 9_900);
        Step();
        Assert.InRange(helper.AutofillCanvas.Renderer!.Material.Color.A, 0f, 0.5f);

        StepSeconds(0.2f);
        Assert.Equal(1f, helper.AutofillCanvas.Renderer.Material.Color.A);
    }

    [Fact]
    public void AZoneStrokeScoresOnlyInItsZoneWhileErasingAndTheTolerancePassOver()
    {
        var evaluation = (ZoneCanvasEvaluation)Grid(1f, "Tolvo.Gameplay.Drawing.Evaluation.ZoneCanvasEvaluation");
        var zones = (ZoneCanvas)PaintedCanvas(1, "ZoneCanvas");
        evaluation.Canvas = zones;
        evaluation.Checkpoints.Clear();
        evaluation.Checkpoints.AddRange([
            new ZoneCanvasEvaluationCheckpoint(new Vector2(0f, 0f), 0.5f),
            new ZoneCanvasEvaluationCheckpoint(new Vector2(10f, 0f), 0.502f),
            new ZoneCanvasEvaluationCheckpoint(new Vector2(20f, 0f), 0.505f),
            new ZoneCanvasEvaluationCheckpoint(new Vector2(30f, 0f), 0.9f),
            new CanvasEvaluationCheckpoint(new Vector2(40f, 0f)),
        ]);
        zones.CurrentZoneGreenValue = 0.5f;

        evaluation.TestHits(Vector3.Zero, new Vector3(50f, 0f, 0f));
        Assert.Equal([true, true, false, false, true], evaluation.Checkpoints.Select(checkpoint => checkpoint.IsHit));

        zones.CurrentZoneGreenValue = 0.9f;
        evaluation.SetHits();
        Assert.Equal(4, evaluation.HitCount);
        Assert.False(evaluation.Checkpoints[2].IsHit);

        evaluation.ReverseHits(Vector3.Zero, new Vector3(50f, 0f, 0f));
        Assert.Equal(0, evaluation.HitCount);
        Assert.DoesNotContain(evaluation.Checkpoints, checkpoint => checkpoint.IsHit);
    }

    [Fact]
    public void AZoneMapGivesEachCheckpointItsZoneAndTheZonesInScanOrderAndTheAutofillPaintsEachZoneInTurn()
    {
        Build("Camera: {isMain: true}\nposition: [0, 0, -10]");
        var evaluation = Build("""
            scale: [40, 10, 1]
            MeshRenderer: {}
            Tolvo.Gameplay.Drawing.Evaluation.ZoneCanvasEvaluation: {textureRenderer: ., interval: 10, isGeneratePointsAtStart: false}
            Tolvo.Gameplay.Drawing.Evaluation.ZoneCanvasProgressionHelper: {}
            """).GetComponent<ZoneCanvasEvaluation>()!;
        var map = new Texture(4, 1);
        (float Green, int X)[] zones = [(0.2f, 0), (0.6f, 1), (0.2f, 2), (0f, 3)];
        foreach (var (zone, x) in zones)
        {
            map.SetPixel(x, 0, new Color(0f, zone, 0f));
        }

        map.Apply();
        evaluation.TextureRenderer!.Material.MainTexture = map;
        var helper = evaluation.GetComponent<ZoneCanvasProgressionHelper>()!;
        evaluation.Canvas = PaintedCanvas(20);
        helper.AutofillCanvas = PaintedCanvas(20, "Tolvo.Tests.Presentation.Drawing.CanvasEvaluationTests+SweepCounter", ", customBrush: {type: Material, shader: Tolvo Studios/Drawing Brushes/Zones}");

        evaluation.GenerateReadableTextureCheckpoints();
        helper.InitiateCanvasAutofill();

        var green = map.GetPixel(0, 0).G;
        Assert.Equal([green, map.GetPixel(1, 0).G], evaluation.AllZoneGreenValues);
        Assert.Equal(6, evaluation.CheckPointCount);
        Assert.Equal([green, map.GetPixel(1, 0).G, green], evaluation.Checkpoints.Where((_, i) => i % 2 == 0).Select(checkpoint => ((ZoneCanvasEvaluationCheckpoint)checkpoint).ZoneGreenValue));
        Assert.Equal([green, map.GetPixel(1, 0).G], ((SweepCounter)helper.AutofillCanvas).Sweeps);
    }

    [Fact]
    public void AFingerTracingAcrossTwoZonesScoresOnlyTheZoneItBeganIn()
    {
        _ = Tolvo.Cameras.CameraManager.Instance;
        Step();
        var map = new Texture(100, 100);
        for (var i = 0; i < 100 * 100; i++)
        {
            map.SetPixel(i % 100, i / 100, new Color(0f, i % 100 < 50 ? 0.5f : 1f, 0f));
        }

        map.Apply();
        var canvas = (ZoneCanvas)Build("""
            scale: [100, 100, 1]
            MeshRenderer: {}
            BoxCollider2D: {size: [1, 1]}
            ZoneCanvas:
              renderer: .
              canvasSize: 100
              canvasColor: 00000000
              brushPixelStep: 1
              useSmoothLine: false
              customBrush: {type: Material, shader: Tolvo Studios/Drawing Brushes/Zones}
            """).GetComponent<ZoneCanvas>()!;
        (canvas.CanvasTexture, canvas.BrushTexture) = (Canvas.CreateCanvasTexture(100, 100), Brush(5));
        canvas.SetDrawingZones(map);
        var evaluation = Build("""
            scale: [100, 100, 1]
            MeshRenderer: {}
            Tolvo.Gameplay.Drawing.Evaluation.ZoneCanvasEvaluation: {textureRenderer: ., completeRatio: 0.5, isGeneratePointsAtStart: false}
            """).GetComponent<ZoneCanvasEvaluation>()!;
        evaluation.TextureRenderer!.Material.MainTexture = map;
        evaluation.Canvas = canvas;
        evaluation.GenerateReadableTextureCheckpoints();
        canvas.RegisterObserver(new StrokeScorer(canvas, evaluation));
        Step();

        // From the left zone into the right one, along the middle row of checkpoints.
        var centre = new Vector2(683f, 384f);
        Host.Drag(centre + new Vector2(-40f, 0f), centre + new Vector2(40f, 0f), frames: 16);
        var (left, right) = (map.GetPixel(0, 0).G, map.GetPixel(99, 0).G);
        var hit = evaluation.Checkpoints.Where(checkpoint => checkpoint.IsHit).Cast<ZoneCanvasEvaluationCheckpoint>().ToList();
        Assert.InRange(hit.Count, 4, 5);
        Assert.All(hit, checkpoint => Assert.Equal((left, 0f), (checkpoint.ZoneGreenValue, checkpoint.Position.Y)));

        Host.Drag(centre + new Vector2(40f, 0f), centre + new Vector2(-40f, 0f), frames: 16);
        var hitRight = evaluation.Checkpoints.Count(checkpoint => checkpoint.IsHit && ((ZoneCanvasEvaluationCheckpoint)checkpoint).ZoneGreenValue == right);
        Assert.InRange(hitRight, 4, 5);
        Assert.Equal(hit.Count + hitRight, evaluation.HitCount);
        Assert.Equal(evaluation.HitCount / (float)evaluation.CheckPointCount / 0.5f, evaluation.Percentage, 5);
    }

    /// <summary>Scores each move of a finger on a canvas, as a tracing scene passes its strokes to the evaluation.</summary>
    private sealed class StrokeScorer(TouchableCanvas canvas, CanvasEvaluation evaluation) : Tolvo.Core.IObserver
    {
        private Vector3 _last;

        public void OnNotify(Tolvo.Core.ISubject subject, object? args)
        {
            var at = canvas.LastTouchPositionOfSelectedCamera;
            if (args is Tolvo.TouchInput.Components.TouchableComponentState.TouchMoved)
            {
                evaluation.TestHits(_last, at);
            }

            _last = at;
        }
    }

    /// <summary>A zone canvas that notes the zone its brush is kept to at the start of each sweep.</summary>
    public sealed class SweepCounter : ZoneCanvas
    {
        public List<float> Sweeps { get; } = [];

        public override void RenderLine(Vector2 start, Vector2 end)
        {
            if (start == Vector2.Zero && end == Vector2.Zero)
            {
                Sweeps.Add(CanvasCamera!.BrushMaterial!.GetFloat("_CurrentZone"));
            }

            base.RenderLine(start, end);
        }
    }

    private sealed class Listener(Action<object?> heard) : Tolvo.Core.IObserver
    {
        public void OnNotify(Tolvo.Core.ISubject subject, object? args) => heard(args);
    }
}
