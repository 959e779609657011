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

    [Saved] public Canvas? AutofillCanvas { get; set; }

    public float DefaultAutofillCanvasTransparency { get; set; }

    /// <summary>How far, in pixels, each walker of the fill moves a step.</summary>
    public float AutofillIncrement { get; set; } = 1f;

    public float AutofillMaxWidth { get; set; }

    public float AutofillMaxHeight { get; set; }

    /// <summary>The points of the last fill, in order.</summary>
    public List<Vector2> DrawingPoints { get; } = [];

    public CanvasEvaluation? Evaluation => _evaluation ??= GetComponent<CanvasEvaluation>();

    public float Percentage => Evaluation?.Percentage ?? 0f;

    public int CheckpointHitCount => Evaluation?.HitCount ?? 0;

    public Canvas? EvaluationCanvas => Evaluation?.Canvas;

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

    public virtual void Initialize(Color defaultAutofillColor, bool generateCheckpoints = true) =>
        Initialize(defaultAutofillColor, Evaluation?.CompleteRatio ?? 0f, Evaluation?.ForceTestHits ?? false, generateCheckpoints);

    public virtual Dictionary<object, float> GetPointValues() => Evaluation?.GetPointValues() ?? [];

    public virtual bool TestHits(Vector3 start, Vector3 end, object? pointID = null) => Evaluation?.TestHits(start, end, pointID) ?? false;

    public virtual bool ReverseHits(Vector3 start, Vector3 end, object? pointID = null) => Evaluation?.ReverseHits(start, end, pointID) ?? false;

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

    public virtual void InitializeAutofillValues()
    {
        var texture = EvaluationCanvas?.CanvasTexture;
        (AutofillMaxWidth, AutofillMaxHeight) = (texture?.Width ?? 0, texture?.Height ?? 0);
        var brushWidth = AutofillCanvas?.BrushTexture?.Width ?? 0;
        AutofillIncrement = MathF.Max(1f, (AutofillCanvas?.BrushScale ?? 0f) * brushWidth * 0.6f);
    }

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
