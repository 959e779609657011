namespace Tolvo.Gameplay.Drawing.Evaluation;

/// <summary>
/// What a drawing scene asks of its evaluation, and the finished look: a second canvas filled wholly by a zig-zag of brush
/// lines, shown when the child is done.
/// </summary>
public class CanvasProgressionHelper : Component
{
    private const float FadeSeconds = 0.12f;

    private CanvasEvaluation? _evaluation;

    /// <summary>Steps a point along the fill and says whether it ran past an edge.</summary>
    public delegate bool IncrementPosition(ref Vector2 position);

    /// <summary>The second canvas, filled when the drawing is finished for the child.</summary>
    [Saved] public Canvas? AutofillCanvas { get; set; }

    /// <summary>The alpha the autofill canvas was cleared with; 0 makes the fill fade in.</summary>
    public float DefaultAutofillCanvasTransparency { get; set; }

    /// <summary>How far, in pixels, each walker of the fill moves a step.</summary>
    public float AutofillIncrement { get; set; } = 1f;

    /// <summary>The width of the painted texture, in pixels, that the fill sweeps.</summary>
    public float AutofillMaxWidth { get; set; }

    /// <summary>The height of the painted texture, in pixels, that the fill sweeps.</summary>
    public float AutofillMaxHeight { get; set; }

    /// <summary>The points of the last fill, in order.</summary>
    public List<Vector2> DrawingPoints { get; } = [];

    /// <summary>The evaluation on the same object, found on first use.</summary>
    public CanvasEvaluation? Evaluation => _evaluation ??= GetComponent<CanvasEvaluation>();

    /// <summary>How far towards complete the drawing is, from 0 to 1; 0 without an evaluation.</summary>
    public float Percentage => Evaluation?.Percentage ?? 0f;

    /// <summary>How many checkpoints are hit; 0 without an evaluation.</summary>
    public int CheckpointHitCount => Evaluation?.HitCount ?? 0;

    /// <summary>The canvas the child paints, as the evaluation names it.</summary>
    public Canvas? EvaluationCanvas => Evaluation?.Canvas;

    /// <summary>Sets the evaluation up, making its checkpoints when asked, and clears the autofill canvas as a twin.</summary>
    public virtual void Initialize(Color defaultAutofillColor, float completionRatio, bool forceTestCheckpoints, bool generateCheckpoints = true)
    {
        if (Evaluation is { } evaluation)
        {
            (evaluation.CompleteRatio, evaluation.ForceTestHits) = (completionRatio, forceTestCheckpoints);
            if (generateCheckpoints)
            {
                evaluation.GenerateReadableTextureCheckpoints();
            }
        }

        DefaultAutofillCanvasTransparency = defaultAutofillColor.A;
        if (AutofillCanvas.Exists() && EvaluationCanvas is { } painted)
        {
            AutofillCanvas.ApplyCanvasProperties(painted);
            AutofillCanvas.Clear(defaultAutofillColor);
        }
    }

    /// <summary>As the other overload, keeping the evaluation's complete share and forcing.</summary>
    public virtual void Initialize(Color defaultAutofillColor, bool generateCheckpoints = true) =>
        Initialize(defaultAutofillColor, Evaluation?.CompleteRatio ?? 0f, Evaluation?.ForceTestHits ?? false, generateCheckpoints);

    /// <summary>Each id's share of all checkpoints; empty without an evaluation.</summary>
    public virtual Dictionary<object, float> GetPointValues() => Evaluation?.GetPointValues() ?? [];

    /// <summary>Hits the checkpoints under a painted segment; true when any reports hit.</summary>
    public virtual bool TestHits(Vector3 start, Vector3 end, object? pointID = null) => Evaluation?.TestHits(start, end, pointID) ?? false;

    /// <summary>Un-hits the checkpoints under an erased segment; true when any lay under it.</summary>
    public virtual bool ReverseHits(Vector3 start, Vector3 end, object? pointID = null) => Evaluation?.ReverseHits(start, end, pointID) ?? false;

    /// <summary>Hits every checkpoint that may be hit now, under the id.</summary>
    public virtual void SetHits(object? pointID = null) => Evaluation?.SetHits(pointID);

    /// <summary>Paints the autofill canvas full, fading it in when it started wholly clear.</summary>
    public void InitiateCanvasAutofill()
    {
        if (!AutofillCanvas.Exists())
        {
            return;
        }

        InitializeAutofillValues();
        SimulateDrawing();
        if (DefaultAutofillCanvasTransparency == 0f)
        {
            Tween.Value(0f, 1f, FadeSeconds, SetRendererAlpha).Named(this);
        }
    }

    /// <summary>Sizes the fill's sweep to the painted texture and its step to a little over half the autofill brush.</summary>
    public virtual void InitializeAutofillValues()
    {
        var texture = EvaluationCanvas?.CanvasTexture;
        (AutofillMaxWidth, AutofillMaxHeight) = (texture?.Width ?? 0, texture?.Height ?? 0);
        var brushWidth = AutofillCanvas?.BrushTexture?.Width ?? 0;
        AutofillIncrement = MathF.Max(1f, (AutofillCanvas?.BrushScale ?? 0f) * brushWidth * 0.6f);
    }

    /// <summary>Paints the autofill canvas as a finished drawing would look; here, in one sweep.</summary>
    public virtual void SimulateDrawing() => FillCanvas();

    /// <summary>
    /// Sweeps the texture from one corner to the other with lines between two walkers: one along the bottom and up the
    /// right edge, the other up the left edge and along the top.
    /// </summary>
    public void FillCanvas()
    {
        if (!AutofillCanvas.Exists())
        {
            return;
        }

        AutofillCanvas.RenderLine(Vector2.Zero, Vector2.Zero);
        DrawingPoints.Clear();
        DrawingPoints.Add(Vector2.Zero);
        var walkers = new[] { new Walker(IncrementAutofillWidth, IncrementAutofillHeight), new Walker(IncrementAutofillHeight, IncrementAutofillWidth) };
        var previous = Vector2.Zero;
        for (var turn = 0; previous.X < AutofillMaxWidth || previous.Y < AutofillMaxHeight; turn ^= 1)
        {
            var next = walkers[turn].Step();
            AutofillCanvas.RenderLine(previous, next);
            DrawingPoints.Add(next);
            previous = next;
        }
    }

    /// <summary>Steps a walker right, or, past the right edge, up the edge; true when it turned the corner.</summary>
    public bool IncrementAutofillWidth(ref Vector2 position)
    {
        position.X += AutofillIncrement;
        if (position.X <= AutofillMaxWidth)
        {
            return false;
        }

        (position.X, position.Y) = (AutofillMaxWidth, position.Y + AutofillIncrement);
        return true;
    }

    /// <summary>Steps a walker up, or, past the top edge, along the top; true when it turned the corner.</summary>
    public bool IncrementAutofillHeight(ref Vector2 position)
    {
        position.Y += AutofillIncrement;
        if (position.Y <= AutofillMaxHeight)
        {
            return false;
        }

        (position.X, position.Y) = (position.X + AutofillIncrement, AutofillMaxHeight);
        return true;
    }

    /// <summary>Sets the alpha of the autofill canvas's colour, keeping its red, green and blue.</summary>
    public void SetRendererAlpha(float alpha)
    {
        if (AutofillCanvas?.Renderer is { } renderer)
        {
            renderer.Material.Color = renderer.Material.Color with { A = alpha };
        }
    }

    /// <summary>Stops the fade of the fill.</summary>
    protected override void OnDestroy() => Tweens.Kill(this);

    /// <summary>One end of the fill's sweep, which turns the corner when it runs past an edge.</summary>
    private sealed class Walker(IncrementPosition first, IncrementPosition second)
    {
        private Vector2 _position;
        private bool _turned;

        public Vector2 Step()
        {
            if ((_turned ? second : first)(ref _position))
            {
                _turned = !_turned;
            }

            return _position;
        }
    }
}
