using Tolvo.Core;

namespace Tolvo.Gameplay.Drawing;

/// <summary>
/// The hidden camera that paints a canvas: it sees nothing of the scene, and right after each render it stamps the pending
/// brush positions into its target texture, in texture pixels.
/// </summary>
public sealed class CanvasCamera : Component
{
    /// <summary>The shader of the brush that paints in one colour.</summary>
    public const string StandardBrushShader = "Tolvo Studios/Drawing Brushes/Standard";

    /// <summary>The shader of the glitter brush, which paints in three colours.</summary>
    public const string GlitterBrushShader = "Tolvo Studios/Drawing Brushes/Highlighted Color";

    private const string SourceBlendProperty = "_SrcBlend";
    private static readonly Vector2 s_arbitraryPosition = new(12.9898f, 78.233f);

    private bool _shouldRotate;

    /// <summary>
    /// The texture this camera made for its canvas, if it made one. It goes with the camera, as the card keeps a render
    /// texture's picture for as long as the texture lives.
    /// </summary>
    private RenderTexture? _made;

    /// <summary>Stamp positions as x, y pairs, handed over by the last line.</summary>
    public float[]? VertexData { get; private set; }

    /// <summary>How many stamp positions <see cref="VertexData"/> holds.</summary>
    public int VertexCount { get; private set; }

    /// <summary>The brush quad in pixels, as last worked out.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The texture the camera paints into; null before it is set up.</summary>
    public RenderTexture? RenderTexture => CameraInstance?.TargetTexture;

    /// <summary>The material that stamps the brush, a copy of its own for this camera.</summary>
    public Material? BrushMaterial { get; private set; }

    /// <summary>The canvas this camera paints.</summary>
    public Canvas? CurrentCanvas { get; private set; }

    /// <summary>The camera on the same object, which renders nothing of the scene.</summary>
    public Camera? CameraInstance { get; private set; }

    /// <summary>Makes the brush camera of a canvas, kept across scenes and hidden.</summary>
    public static CanvasCamera CreateInstance(Canvas canvas)
    {
        var owner = new SceneObject($"CanvasCamera({canvas.Name})");
        owner.AddComponent<Camera>();
        var brushCamera = owner.AddComponent<CanvasCamera>();
        brushCamera.Initialize(canvas);
        return brushCamera;
    }

    /// <summary>Sets the camera up, hidden and kept across scenes, to paint the canvas's texture or one it makes.</summary>
    public void Initialize(Canvas canvas)
    {
        CurrentCanvas = canvas;
        CameraInstance = GetComponent<Camera>()!;
        SceneObject.KeepAcrossScenes();
        SceneObject.HideFlags = HideFlags.Hidden | HideFlags.NotSaved;
        (CameraInstance.ClearMode, CameraInstance.IsOrthographic, CameraInstance.CullingMask) = (ClearMode.DepthOnly, true, 0);
        CameraInstance.Enabled = false;
        CameraInstance.TargetTexture = canvas.ShouldAutomaticallyCreateCanvasTexture
            ? _made = Canvas.CreateCanvasTexture(
                canvas.CanvasSize, canvas.Height == 0 ? canvas.CanvasSize : canvas.Height, canvas.RenderTextureFormat)
            : canvas.CanvasTexture;
        canvas.Renderer?.Material.SetTexture(canvas.TexturePropertyName, CameraInstance.TargetTexture);
        BrushMaterial = canvas.CustomBrush is { } custom
            ? new Material(custom)
            : new Material(Shader.Find(StandardBrushShader)) { MainTexture = canvas.BrushTexture, Color = canvas.BrushColor };
        CameraInstance.Rendered += OnPostRender;
        Clear();
    }

    /// <summary>Fills the texture with the canvas's colour, or white without a canvas.</summary>
    public void Clear() => Clear(CurrentCanvas?.CanvasColor ?? Color.White);

    /// <summary>Fills the texture with the colour; later renders add to it.</summary>
    public void Clear(Color color)
    {
        if (CameraInstance is not { } camera)
        {
            return;
        }

        (camera.ClearMode, camera.BackgroundColor) = (ClearMode.SolidColor, color.Premultiply());
        camera.Render();
        camera.ClearMode = ClearMode.Nothing;
        camera.Render();
    }

    /// <summary>Stamps the brush at the given x, y pairs, in one render.</summary>
    public void RenderLine(float[] vertexData, int vertexCount)
    {
        (VertexData, VertexCount) = (vertexData, vertexCount);
        CameraInstance?.Render();
    }

    /// <summary>Makes the brush paint or rub out from now on.</summary>
    public void SetBrushMode(BrushMode mode) =>
        BrushMaterial?.SetInt(SourceBlendProperty, mode == BrushMode.Blend ? Canvas.DefaultBlendMode : Canvas.EraseBlendMode);

    /// <summary>Turns each stamp by an angle that its place decides, or stops doing so.</summary>
    public void EnableBrushRotation(bool enabled) => _shouldRotate = enabled;

    /// <summary>Gives the brush material the canvas's current brush picture.</summary>
    public void UpdateBrushTexture() => BrushMaterial?.MainTexture = CurrentCanvas?.BrushTexture;

    /// <summary>Paints in one colour, as given, with the standard brush unless a custom one is used.</summary>
    public void UpdateBrushColor(Color color)
    {
        if (BrushMaterial is null)
        {
            return;
        }

        UseShader(StandardBrushShader);
        BrushMaterial.Color = color;
    }

    /// <summary>Paints in one colour from now on, with stamps unturned.</summary>
    public void SetBrushColor(Color color)
    {
        UpdateBrushColor(color);
        EnableBrushRotation(false);
    }

    /// <summary>Paints with the glitter brush, turning each stamp, in colours from the brush image's dark to its light.</summary>
    public void SetBrushColor(Color highlightColor, Color baseColor, Color outlineColor)
    {
        UpdateGlitterColor(highlightColor.Premultiply(), baseColor.Premultiply(), outlineColor.Premultiply());
        EnableBrushRotation(true);
    }

    /// <summary>Gives the glitter brush its three colours, switching to its shader unless a custom brush is used.</summary>
    public void UpdateGlitterColor(Color highlightColor, Color baseColor, Color outlineColor)
    {
        if (BrushMaterial is null)
        {
            return;
        }

        UseShader(GlitterBrushShader);
        BrushMaterial.SetColor("_HighlightColor", highlightColor);
        BrushMaterial.SetColor("_BaseColor", baseColor);
        BrushMaterial.SetColor("_OutlineColor", outlineColor);
    }

    /// <summary>Paints into another texture, cleared to the canvas colour unless asked not to.</summary>
    public void UpdateCanvasRenderTexture(RenderTexture? texture, bool shouldClear = true)
    {
        if (CameraInstance is null)
        {
            return;
        }

        CameraInstance.TargetTexture = texture;
        CurrentCanvas?.Renderer?.Material.MainTexture = texture;
        if (shouldClear)
        {
            Clear();
        }
    }

    /// <summary>A readable copy of the painted texture; null before it is set up.</summary>
    public Texture? GetTexture2D() => RenderTexture is { } texture ? DrawingHelper.RenderTextureToTexture2D(texture) : null;

    /// <summary>The four corners of a stamp, at texture corners (0, 0), (0, 1), (1, 1) and (1, 0).</summary>
    /// <remarks>Unturned, texture corner (0, 0) lies at the corner of larger x and y.</remarks>
    public (Vector2 Origin, Vector2 CornerV, Vector2 CornerUV, Vector2 CornerU) DrawQuad(
        Vector3 position, Vector2 size, bool shouldRotate)
    {
        var angle = 2f * MathF.PI * (MathF.Sin(Vector2.Dot(s_arbitraryPosition, position.XY)) * 0.5f + 0.5f);
        var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
        Vector2 Corner(float u, float v)
        {
            var offset = new Vector2(u == 1f ? size.X / 2f : -size.X / 2f, v == 1f ? size.Y / 2f : -size.Y / 2f);
            return shouldRotate
                ? position.XY + new Vector2(cos * offset.X - sin * offset.Y, sin * offset.X + cos * offset.Y)
                : position.XY - offset;
        }

        return (Corner(0f, 0f), Corner(0f, 1f), Corner(1f, 1f), Corner(1f, 0f));
    }

    /// <summary>Stops painting after renders and destroys any texture it made.</summary>
    protected override void OnDestroy()
    {
        if (CameraInstance is not null)
        {
            CameraInstance.Rendered -= OnPostRender;
        }

        if (_made is not null)
        {
            Destroy(_made);
        }
    }

    private void UseShader(string name)
    {
        if (CurrentCanvas?.CustomBrush is null && BrushMaterial!.Shader.Name != name)
        {
            BrushMaterial.Shader = Shader.Find(name);
        }
    }

    /// <summary>Stamps the pending positions into the target texture.</summary>
    private void OnPostRender(Camera camera)
    {
        if (VertexData is not { } stamps || BrushMaterial is not { } material || VertexCount <= 0
            || camera.TargetTexture is not { } target)
        {
            return;
        }

        var brush = new Brush(material);
        for (var i = 0; i < VertexCount; i++)
        {
            if (CurrentCanvas.Exists() && material.MainTexture is { } image)
            {
                Size = CurrentCanvas.BrushScale * image.Size;
            }

            var (origin, cornerV, _, cornerU) = DrawQuad(new Vector3(stamps[2 * i], stamps[2 * i + 1], 0f), Size, _shouldRotate);
            brush.Stamp(target, origin, cornerU, cornerV);
        }

        VertexCount = 0;
    }
}
