using Tolvo.Core;

namespace Tolvo.Gameplay.Drawing.Evaluation;

/// <summary>
/// Measures how much of a template a child has painted: a grid of checkpoints over the template, hit by painted segments
/// within the brush's reach, counted against the share that makes the drawing complete. Each hit can carry the id of what
/// painted it, so the share of every id can be read. Observers hear after every scoring.
/// </summary>
public class CanvasEvaluation : Subject
{
    /// <summary>The least distance, in world units, between two checkpoints made from renderers.</summary>
    public const float MinDistanceBetweenCheckpoints = 6f;

    /// <summary>The square of <see cref="MinDistanceBetweenCheckpoints"/>.</summary>
    public const float MinDistanceBetweenCheckpointsSqrMag = 36f;

    private object _forcedPointID = "";

    /// <summary>The grid spacing of checkpoints, in world units.</summary>
    [Saved] public float Interval { get; set; } = 10f;

    /// <summary>The spacing of the samples taken along a tested segment.</summary>
    [Saved] public float HitPixelStep { get; set; } = 10f;

    /// <summary>A factor on the brush's radius.</summary>
    [Saved] public float BrushWidthApproximation { get; set; } = 1f;

    /// <summary>The renderer that shows the template.</summary>
    [Saved] public Renderer? TextureRenderer { get; set; }

    /// <summary>The material property of the template renderer whose texture gives the checkpoints.</summary>
    [Saved] public string TextureName { get; set; } = "_MainTex";

    /// <summary>Whether the checkpoints are made from the template on the first frame.</summary>
    [Saved] public bool IsGeneratePointsAtStart { get; set; } = true;

    /// <summary>The share of checkpoints that counts as complete.</summary>
    [Saved] public float CompleteRatio { get; set; }

    /// <summary>The painted canvas, whose brush decides how far a stroke reaches.</summary>
    [Saved] public Canvas? Canvas { get; set; }

    /// <summary>Whether strokes go on scoring after the drawing is complete.</summary>
    [Saved] public bool ForceTestHits { get; set; }

    /// <summary>The box colliders that the last checkpoints from colliders were made over; null before.</summary>
    public List<BoxCollider>? Subdivisions { get; private set; }

    /// <summary>Every checkpoint of the template.</summary>
    public List<CanvasEvaluationCheckpoint> Checkpoints { get; private set; } = [];

    /// <summary>How far towards complete the drawing is, from 0 to 1.</summary>
    public float Percentage { get; protected set; }

    /// <summary>Whether the hit share has reached <see cref="CompleteRatio"/>.</summary>
    public bool IsCompleted { get; protected set; }

    /// <summary>How many checkpoints are hit.</summary>
    public int HitCount { get; protected set; }

    /// <summary>How many checkpoints there are.</summary>
    public int CheckPointCount => Checkpoints.Count;

    /// <summary>Whether there are checkpoints.</summary>
    public bool CheckpointsHaveBeenGenerated => Checkpoints.Count > 0;

    /// <summary>An id every checkpoint is given as it is made, while its text is not empty; none reads as "".</summary>
    public object ForcedEvaluationCheckpointPointID
    {
        get => _forcedPointID;
        set
        {
            _forcedPointID = value ?? "";
            if (HasForcedPointID)
            {
                Checkpoints.ForEach(checkpoint => checkpoint.SetHit(_forcedPointID));
            }
        }
    }

    private bool HasForcedPointID => _forcedPointID.ToString() is { Length: > 0 };

    /// <summary>Hits the checkpoints under a painted segment; true when any tested checkpoint reports hit.</summary>
    public virtual bool TestHits(Vector3 start, Vector3 end, object? pointID = null, bool countHits = true)
    {
        if (IsCompleted && !ForceTestHits)
        {
            return false;
        }

        var result = false;
        var radius = SquaredBrushRadius();
        foreach (var sample in Samples(start, end))
        {
            foreach (var checkpoint in Checkpoints)
            {
                var wasHit = checkpoint.IsHit;
                if ((pointID is not null || !wasHit) && IsCheckpointHit(checkpoint, sample, radius, pointID))
                {
                    result = true;
                    if (!wasHit && countHits)
                    {
                        HitCount++;
                    }
                }
            }
        }

        UpdatePercentage();
        return result;
    }

    /// <summary>Un-hits the checkpoints under a segment, as an eraser does; true when any lay under it.</summary>
    public virtual bool ReverseHits(Vector3 start, Vector3 end, object? pointID = null)
    {
        var result = false;
        var radius = SquaredBrushRadius();
        foreach (var sample in Samples(start, end))
        {
            foreach (var checkpoint in Checkpoints)
            {
                var wasHit = checkpoint.IsHit;
                if ((pointID is not null || wasHit) && IsCheckpointInBrush(checkpoint, sample, radius))
                {
                    result = true;
                    if (wasHit)
                    {
                        checkpoint.SetHit(false, pointID);
                        HitCount--;
                    }
                }
            }
        }

        UpdatePercentage();
        return result;
    }

    /// <summary>Hits every checkpoint that may be hit now, as a finished drawing would.</summary>
    public virtual void SetHits(object? pointID = null)
    {
        foreach (var checkpoint in Checkpoints.Where(IsCheckpointAValidHit))
        {
            if (!checkpoint.IsHit)
            {
                HitCount++;
            }

            checkpoint.SetHit(pointID);
        }

        UpdatePercentage();
    }

    /// <summary>Each id's share of all checkpoints, hit or not, in the order the ids first occur.</summary>
    public virtual Dictionary<object, float> GetPointValues()
    {
        if (Checkpoints.Count == 0)
        {
            return new() { [_forcedPointID] = 1f };
        }

        var counts = new Dictionary<object, int>();
        foreach (var id in Checkpoints.Select(checkpoint => checkpoint.PointID).OfType<object>())
        {
            counts[id] = counts.GetValueOrDefault(id) + 1;
        }

        return counts.ToDictionary(pair => pair.Key, pair => pair.Value / (float)Checkpoints.Count);
    }

    /// <summary>The id with the largest share, the earliest on ties; none when no share is above 0.</summary>
    public virtual object? GetHighestPointValue() => Highest()?.Key;

    /// <summary>The largest share any id holds of all checkpoints; 0 when none holds any.</summary>
    public virtual float GetHighestPointValuePercent() => Highest()?.Value ?? 0f;

    /// <summary>Un-hits every checkpoint and sets the score back to nothing.</summary>
    public virtual void Reset()
    {
        (IsCompleted, Percentage, HitCount) = (false, 0f, 0);
        Checkpoints.ForEach(checkpoint => checkpoint.Reset());
    }

    /// <summary>Checkpoints over the opaque texels of the template renderer's texture.</summary>
    public virtual void GenerateReadableTextureCheckpoints() =>
        GenerateReadableTextureCheckpoints(TextureRenderer, TextureName, false, true);

    /// <summary>
    /// Checkpoints over the opaque texels of a renderer's texture. Without deleting the old ones, those there are move to
    /// the new grid keeping their hits, and the list is trimmed or grown to it.
    /// </summary>
    public virtual void GenerateReadableTextureCheckpoints(Renderer? objectRenderer, string textureName = "_MainTex", bool ignoreTiling = false, bool deleteOldPoints = true)
    {
        if (deleteOldPoints)
        {
            Checkpoints.Clear();
        }

        if (!objectRenderer.Exists())
        {
            return;
        }

        var material = objectRenderer.Material;
        var tiling = material.MainTextureScale;
        if (ignoreTiling)
        {
            material.MainTextureScale = Vector2.One;
        }

        try
        {
            PlaceTextureCheckpoints(objectRenderer, material, textureName, deleteOldPoints);
        }
        finally
        {
            if (ignoreTiling)
            {
                material.MainTextureScale = tiling;
            }
        }
    }

    /// <summary>Checkpoints over every box collider of this object and its children; overlaps give duplicates.</summary>
    public virtual void GenerateCheckpoints()
    {
        Checkpoints.Clear();
        Subdivisions = [.. GetComponentsInChildren<BoxCollider>()];
        foreach (var box in Subdivisions)
        {
            Checkpoints.AddRange(Grid(box.Bounds).Select(point => Forced(CreateCheckpoint(point))));
        }
    }

    /// <summary>Checkpoints over the active renderers under a source on a layer (-1: any), none closer than 6 to another.</summary>
    public virtual void GenerateDynamicCheckpoints(SceneObject source, int layer = -1)
    {
        Checkpoints.Clear();
        foreach (var renderer in source.GetComponentsInChildren<Renderer>().Where(each => layer == -1 || each.SceneObject.Layer == layer))
        {
            foreach (var point in Grid(renderer.Bounds))
            {
                if (!Checkpoints.Exists(checkpoint => Vector2.DistanceSquared(checkpoint.Position, point) <= MinDistanceBetweenCheckpointsSqrMag))
                {
                    Checkpoints.Add(Forced(CreateCheckpoint(point)));
                }
            }
        }
    }

    /// <summary>Whether a checkpoint goes on a texel of that colour: here, any that is not wholly clear.</summary>
    public virtual bool IsValidTexturePixel(Color pixel) => pixel.A > 0f;

    /// <summary>A checkpoint at the world position, for the texel it was made over.</summary>
    public virtual CanvasEvaluationCheckpoint CreateCheckpoint(Vector2 worldPosition, Vector2 textureCoord) => new(worldPosition);

    /// <summary>A checkpoint at the world position, made without a texel.</summary>
    public virtual CanvasEvaluationCheckpoint CreateCheckpoint(Vector2 worldPosition) => CreateCheckpoint(worldPosition, Vector2.Zero);

    /// <summary>Whether the checkpoint may be scored now.</summary>
    public virtual bool IsCheckpointAValidHit(CanvasEvaluationCheckpoint checkpoint) => true;

    /// <summary>Whether the checkpoint lies within the brush's reach of the sample, the reach given squared.</summary>
    public virtual bool IsCheckpointInBrush(CanvasEvaluationCheckpoint checkpoint, Vector2 hitPosition, float squareMagnitudeBrushRadius) =>
        squareMagnitudeBrushRadius >= Vector2.DistanceSquared(checkpoint.Position, hitPosition);

    /// <summary>Tests the checkpoint against the sample, hitting it under the id when in reach; true when it is hit.</summary>
    public virtual bool IsCheckpointHit(CanvasEvaluationCheckpoint checkpoint, Vector2 hitPosition, float squareMagnitudeBrushRadius, object? pointID) =>
        checkpoint.TestHit(hitPosition, squareMagnitudeBrushRadius, pointID);

    /// <summary>The width of one stamp of the canvas's brush in world units; 0 without a canvas.</summary>
    public virtual float CalculateBrushWidth()
    {
        if (!Canvas.Exists() || Canvas.Renderer is not { } renderer || Canvas.BrushTexture is not { } brush || Canvas.CanvasTexture is not { } texture)
        {
            return 0f;
        }

        var tiling = renderer.Material.MainTextureScale.X;
        return Canvas.BrushScale * brush.Width * renderer.Bounds.Size.X / (tiling * texture.Width);
    }

    /// <summary>The texel under a world point, for the named texture of the renderer; tells whether it falls inside.</summary>
    public virtual Vector2 WorldPositionToTexturePosition(Vector3 worldPosition, Camera? camera, out bool isInsideTexture, string textureName, Renderer? renderer)
    {
        var texture = renderer.Exists() ? renderer.Material.GetTexture(textureName) : null;
        return DrawingHelper.WorldPositionToTexturePosition(
            worldPosition,
            camera,
            out isInsideTexture,
            texture?.Width ?? 0,
            texture?.Height ?? 0,
            renderer.Exists() ? renderer.Material.GetTextureScale(textureName) : Vector2.One,
            renderer);
    }

    /// <summary>Makes the checkpoints from the template when asked to at start.</summary>
    protected override void OnFirstFrame()
    {
        if (IsGeneratePointsAtStart)
        {
            GenerateReadableTextureCheckpoints();
        }
    }

    /// <summary>Forgets the checkpoints and the colliders they were made over.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        Subdivisions = null;
        Checkpoints.Clear();
    }

    /// <summary>
    /// Scores the hits against the complete share. Without checkpoints nothing is painted, so the score is 0; a complete
    /// share of 0 or less is met by any drawing.
    /// </summary>
    protected void UpdatePercentage()
    {
        if (Checkpoints.Count == 0)
        {
            (Percentage, IsCompleted) = (0f, false);
        }
        else
        {
            var ratio = HitCount / (float)Checkpoints.Count;
            Percentage = CompleteRatio > 0f ? Math.Clamp(ratio / CompleteRatio, 0f, 1f) : 1f;
            IsCompleted = ratio >= CompleteRatio;
        }

        NotifyObservers(null);
    }

    /// <summary>Puts checkpoints on the grid points over opaque texels, reusing the old ones first when they are kept.</summary>
    private void PlaceTextureCheckpoints(Renderer objectRenderer, Material material, string textureName, bool deleteOldPoints)
    {
        if (DrawingHelper.TextureToTexture2D(material.GetTexture(textureName)) is not { } texture)
        {
            return;
        }

        var scale = material.GetTextureScale(textureName);
        var camera = Camera.Main;
        var (reused, appended) = (0, false);
        foreach (var point in Grid(objectRenderer.Bounds))
        {
            var texel = DrawingHelper.WorldPositionToTexturePosition(
                new Vector3(point, 0f), camera, out _, texture.Width, texture.Height, scale, objectRenderer);
            if (!IsValidTexturePixel(texture.GetPixel((int)texel.X, (int)texel.Y)))
            {
                continue;
            }

            if (!deleteOldPoints && reused < Checkpoints.Count)
            {
                Checkpoints[reused++].Position = point;
                continue;
            }

            Checkpoints.Add(Forced(CreateCheckpoint(point, texel)));
            appended = true;
        }

        if (!deleteOldPoints && !appended)
        {
            Checkpoints.RemoveRange(reused, Checkpoints.Count - reused);
        }
    }

    private float SquaredBrushRadius()
    {
        var radius = CalculateBrushWidth() * 0.5f * BrushWidthApproximation;
        return radius * radius;
    }

    // Samples from the start up to but not at the end, where the next segment starts.
    private IEnumerable<Vector2> Samples(Vector3 start, Vector3 end)
    {
        var (from, to) = (start.XY, end.XY);
        var step = MathF.Max(HitPixelStep, 1f);
        var count = Math.Max((int)MathF.Ceiling(Vector2.Distance(from, to) / step), 1);
        for (var i = 0; i < count; i++)
        {
            yield return from + (to - from) * i / count;
        }
    }

    private IEnumerable<Vector2> Grid(Bounds bounds)
    {
        var step = Interval;
        if (step <= 0f)
        {
            yield break;
        }

        for (var x = bounds.Min.X; x <= bounds.Max.X; x += step)
        {
            for (var y = bounds.Min.Y; y <= bounds.Max.Y; y += step)
            {
                yield return new Vector2(x, y);
            }
        }
    }

    private CanvasEvaluationCheckpoint Forced(CanvasEvaluationCheckpoint checkpoint)
    {
        if (HasForcedPointID)
        {
            checkpoint.SetHit(_forcedPointID);
        }

        return checkpoint;
    }

    private KeyValuePair<object, float>? Highest()
    {
        KeyValuePair<object, float>? best = null;
        foreach (var pair in GetPointValues().Where(pair => pair.Value > 0f))
        {
            if (best is null || pair.Value > best.Value.Value)
            {
                best = pair;
            }
        }

        return best;
    }
}
