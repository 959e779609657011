using Tolvo.Core;

namespace Tolvo.Gameplay.Drawing;

/// <summary>
/// A renderer's picture that strokes are painted into, by stamping a brush at closely spaced points along lines. Positions
/// are texture pixels from the lower left corner.
/// </summary>
public class Canvas : SubjectObserver
{
    /// <summary>The source factor with which the brush paints.</summary>
    public const int DefaultBlendMode = 1;

    /// <summary>The source factor with which the brush rubs out.</summary>
    public const int EraseBlendMode = 0;

    private const float SmoothingLength = 10f;
    private const float SmallestTurningLength = 2f;
    private const float Tiny = 0.00001f;

    private static float[]? s_vertexBuffer;
    private static int s_vertexMax = 64;

    private RenderTexture? _canvasTexture;

    /// <summary>The canvas texture this canvas made as a twin of another, which goes with it.</summary>
    private RenderTexture? _madeTexture;
    private Texture? _brushTexture;
    private Color _brushColor = Color.Red;
    private float _brushScale = 1f;
    private Vector2 _bezierLastDirection;
    private Vector2 _lastDirection;

    /// <summary>The renderer whose material shows the canvas.</summary>
    [Saved] public Renderer? Renderer { get; set; }

    /// <summary>Whether the brush camera makes the texture itself, or paints into <see cref="CanvasTexture"/>.</summary>
    [Saved] public bool ShouldAutomaticallyCreateCanvasTexture { get; set; } = true;

    /// <summary>The engine has one format of render texture; 0 names it.</summary>
    [Saved] public int RenderTextureFormat { get; set; }

    /// <summary>What a clear fills the texture with.</summary>
    [Saved] public Color CanvasColor { get; set; } = Color.White;

    /// <summary>The width of a texture made by the canvas, and its height unless <see cref="Height"/> is set.</summary>
    [Saved] public int CanvasSize { get; set; } = 512;

    /// <summary>The height of a texture made by the canvas; 0 takes <see cref="CanvasSize"/>.</summary>
    [Saved] public int Height { get; set; }

    /// <summary>Whether strokes of fingers turn in curves rather than corners.</summary>
    [Saved] public bool UseSmoothLine { get; set; } = true;

    /// <summary>The property of the renderer's material that shows the canvas.</summary>
    [Saved] public string TexturePropertyName { get; set; } = "_MainTex";

    /// <summary>Whether the brush paints or rubs out; <see cref="SwitchBrushMode"/> changes it on the brush too.</summary>
    [Saved] public BrushMode BrushMode { get; set; }

    /// <summary>The largest distance in pixels between two stamps of a line.</summary>
    [Saved] public int BrushPixelStep { get; set; } = 3;

    /// <summary>A material to paint with in place of the standard brush.</summary>
    [Saved] public Material? CustomBrush { get; set; }

    /// <summary>Whether every stamp is turned, by an angle that its place decides.</summary>
    [Saved] public bool RotateBrush { get; set; }

    /// <summary>The hidden camera that paints this canvas, made when the canvas is created.</summary>
    public CanvasCamera? CanvasCamera { get; private set; }

    /// <summary>A texture given to the canvas; setting it paints there from now on.</summary>
    [Saved]
    public RenderTexture? CanvasTexture
    {
        get => _canvasTexture;
        set
        {
            _canvasTexture = value;
            UpdateCanvasRenderTexture();
        }
    }

    /// <summary>The same reference as <see cref="CanvasTexture"/>, without repainting anything.</summary>
    public RenderTexture? RenderTexture
    {
        get => _canvasTexture;
        set => _canvasTexture = value;
    }

    /// <summary>The stamp's picture.</summary>
    [Saved]
    public Texture? BrushTexture
    {
        get => _brushTexture;
        set
        {
            _brushTexture = value;
            UpdateBrushTexture();
        }
    }

    /// <summary>The colour the brush paints in; setting it gives the brush the colour at once.</summary>
    [Saved]
    public Color BrushColor
    {
        get => _brushColor;
        set
        {
            _brushColor = value;
            UpdateBrushColor();
        }
    }

    /// <summary>A factor on the size of the brush's picture.</summary>
    [Saved]
    public float BrushScale
    {
        get => _brushScale;
        set
        {
            _brushScale = value;
            UpdateBrushTexture();
        }
    }

    /// <summary>The direction the last curve of the stroke arrived in, which the next leaves in; zero before a stroke.</summary>
    public Vector2 BezierLastDirection
    {
        get => _bezierLastDirection;
        set => _bezierLastDirection = value;
    }

    /// <summary>The direction of the stroke's last straight piece; zero before a stroke.</summary>
    public Vector2 LastDirection
    {
        get => _lastDirection;
        set => _lastDirection = value;
    }

    /// <summary>A render texture of that size; the engine has one format, so the format is only named.</summary>
    public static RenderTexture CreateCanvasTexture(int width, int height, int format = 0) => new(width, height);

    /// <summary>Fills the texture with <see cref="CanvasColor"/>.</summary>
    public virtual void Clear() => CanvasCamera?.Clear();

    /// <summary>Fills the texture with the colour.</summary>
    public virtual void Clear(Color color) => CanvasCamera?.Clear(color);

    /// <summary>Stamps a straight line; the end is left for the next line, which starts there.</summary>
    public virtual void RenderLine(Vector2 start, Vector2 end)
    {
        var step = Math.Max(BrushPixelStep, 1);
        var count = Math.Max((int)MathF.Ceiling(Vector2.Distance(start, end) / step), 1);
        s_vertexBuffer ??= new float[s_vertexMax * 2];
        while (count > s_vertexMax)
        {
            s_vertexMax *= 2;
            Array.Resize(ref s_vertexBuffer, s_vertexMax * 2);
        }

        for (var i = 0; i < count; i++)
        {
            var stamp = start + (end - start) * i / count;
            (s_vertexBuffer[2 * i], s_vertexBuffer[2 * i + 1]) = (stamp.X, stamp.Y);
        }

        CanvasCamera?.RenderLine(s_vertexBuffer, count);
    }

    /// <summary>Draws a segment of the canvas's own stroke, curving it as the stroke turns.</summary>
    public virtual void RenderSmoothLine(Vector2 start, Vector2 end) =>
        RenderSmoothLine(start, end, ref _bezierLastDirection, ref _lastDirection);

    /// <summary>
    /// Draws a segment of a stroke; one that turns by between about 10 and 107 degrees from the last is drawn as a curve that
    /// leaves in the direction the last one arrived in.
    /// </summary>
    public virtual void RenderSmoothLine(Vector2 start, Vector2 end, ref Vector2 bezierLastDirection, ref Vector2 lastDirection)
    {
        var length = Vector2.Distance(start, end);
        var direction = length > Tiny ? (end - start) / length : Vector2.Zero;
        if (bezierLastDirection.LengthSquared() < 1e-10f)
        {
            (bezierLastDirection, lastDirection) = (direction, direction);
        }

        var turn = Vector2.Dot(direction, lastDirection);
        if (length >= SmoothingLength && turn > -0.3f && turn < 0.985f)
        {
            var heading = Degrees(direction);
            var difference = Degrees(bezierLastDirection) - heading;
            difference -= MathF.Floor(difference / 360f) * 360f;
            var middle = float.DegreesToRadians(heading + (difference > 180f ? difference - 360f : difference) / 2f);
            var control = start + length / 2f * new Vector2(MathF.Cos(middle), MathF.Sin(middle));
            var pieces = (int)(length / SmoothingLength);
            var previous = start;
            for (var i = 1; i <= pieces; i++)
            {
                var next = Bezier.Quadratic((float)i / pieces, start, control, end);
                RenderLine(previous, next);
                previous = next;
            }

            var away = Vector2.Distance(control, end);
            (bezierLastDirection, lastDirection) = (away > Tiny ? (end - control) / away : Vector2.Zero, direction);
            return;
        }

        RenderLine(start, end);
        if (length >= SmallestTurningLength)
        {
            (bezierLastDirection, lastDirection) = (direction, direction);
        }
    }

    /// <summary>Starts the canvas's own stroke afresh, so that its next segment does not curve.</summary>
    public void ResetRenderSmoothLine() => (_bezierLastDirection, _lastDirection) = (Vector2.Zero, Vector2.Zero);

    /// <summary>Starts a stroke afresh, so that its next segment does not curve.</summary>
    public static void ResetRenderSmoothLine(ref Vector2 bezierLastDirection, ref Vector2 lastDirection) =>
        (bezierLastDirection, lastDirection) = (Vector2.Zero, Vector2.Zero);

    /// <summary>Makes the brush paint or rub out from now on.</summary>
    public void SwitchBrushMode(BrushMode newMode)
    {
        CanvasCamera?.SetBrushMode(newMode);
        BrushMode = newMode;
    }

    /// <summary>Turns each stamp by an angle that its place decides, or stops doing so.</summary>
    public void EnableBrushRotation(bool enabled)
    {
        CanvasCamera?.EnableBrushRotation(enabled);
        RotateBrush = enabled;
    }

    /// <summary>Paints in one colour from now on, with stamps unturned.</summary>
    public void SetBrushColor(Color color) => BrushColor = color;

    /// <summary>Paints with the glitter brush, in colours from the brush picture's dark to its light.</summary>
    public void SetBrushColor(Color highlightColor, Color baseColor, Color outlineColor) =>
        CanvasCamera?.SetBrushColor(highlightColor, baseColor, outlineColor);

    /// <summary>The texel under a world point, by the size and scale of the renderer's texture.</summary>
    public Vector2 WorldPositionToTexturePosition(Vector3 worldPosition, Camera? camera, out bool isInsideTexture)
    {
        var material = Renderer?.Material;
        var texture = material?.MainTexture;
        return WorldPositionToTexturePosition(
            worldPosition,
            camera,
            out isInsideTexture,
            texture?.Width ?? 0,
            texture?.Height ?? 0,
            material?.MainTextureScale ?? Vector2.One);
    }

    /// <summary>The texel under a world point for a texture of that size and scale; tells whether it falls inside.</summary>
    public Vector2 WorldPositionToTexturePosition(
        Vector3 worldPosition, Camera? camera, out bool isInsideTexture, float width, float height, Vector2 scale) =>
        DrawingHelper.WorldPositionToTexturePosition(worldPosition, camera, out isInsideTexture, width, height, scale, Renderer);

    /// <summary>Makes this canvas a blank twin of another, of the same size and look.</summary>
    public virtual void ApplyCanvasProperties(Canvas originalCanvas)
    {
        CanvasSize = originalCanvas.CanvasSize;
        if (Renderer is not null && originalCanvas.Renderer is { } source)
        {
            Renderer.Material = new Material(source.Material);
            Renderer.Transform.LocalScale = source.Transform.LocalScale;
        }

        // A texture that the original's camera made itself is not its canvas texture, but it is the size to copy.
        var size = (originalCanvas.CanvasTexture ?? originalCanvas.CanvasCamera?.RenderTexture)?.Size ?? new Vector2(CanvasSize);
        if (_madeTexture is not null)
        {
            Destroy(_madeTexture);
        }

        CanvasTexture = _madeTexture = CreateCanvasTexture((int)size.X, (int)size.Y);
    }

    /// <summary>A readable copy of the canvas.</summary>
    public Texture? GetTexture2D() => CanvasCamera?.GetTexture2D();

    /// <summary>Makes the hidden camera that paints this canvas.</summary>
    public virtual CanvasCamera CreateCamera() => CanvasCamera.CreateInstance(this);

    /// <summary>Gives the brush the canvas's current brush picture.</summary>
    public virtual void UpdateBrushTexture() => CanvasCamera?.UpdateBrushTexture();

    /// <summary>Gives the brush the canvas's current colour, with stamps unturned.</summary>
    public virtual void UpdateBrushColor() => CanvasCamera?.SetBrushColor(_brushColor);

    /// <summary>Makes the camera paint into <see cref="CanvasTexture"/> from now on.</summary>
    public virtual void UpdateCanvasRenderTexture() => CanvasCamera?.UpdateCanvasRenderTexture(_canvasTexture);

    /// <summary>Makes the painting camera and gives it the brush mode and turning set in the content.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        CanvasCamera = CreateCamera();
        SwitchBrushMode(BrushMode);
        EnableBrushRotation(RotateBrush);
    }

    /// <summary>Destroys the painting camera and any texture the canvas made, and lets go of the renderer.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        BrushTexture = null;
        if (CanvasCamera.Exists())
        {
            Destroy(CanvasCamera.SceneObject);
        }

        if (_madeTexture is not null)
        {
            Destroy(_madeTexture);
        }

        (CanvasCamera, Renderer) = (null, null);
    }

    private static float Degrees(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
}
