namespace Tolvo.Engine;

/// <summary>Looks along +z and draws what it sees, far to near, onto the screen or into a texture.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Live = [];

    private float? _aspect;

    /// <summary>Raised right after the camera has drawn, for whoever adds to its picture or replaces it.</summary>
    public event Action<Camera>? Rendered;

    /// <summary>The live cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> All => Live;

    /// <summary>The first live camera marked <see cref="IsMain"/>.</summary>
    public static Camera? Main => Live.Find(static camera => camera.IsMain);

    /// <summary>Whether <see cref="Main"/> may be this camera, the one that the game's world is seen through.</summary>
    [Saved] public bool IsMain { get; set; }

    /// <summary>Whether the view is a box of <see cref="OrthographicSize"/>, not a pyramid.</summary>
    [Saved] public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the height of the view in world units.</summary>
    [Saved] public float OrthographicSize { get; set; } = 384f;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    [Saved] public float FieldOfView { get; set; } = 60f;

    /// <summary>The distance in front of the camera at which drawing starts.</summary>
    [Saved] public float NearPlane { get; set; }

    /// <summary>The distance in front of the camera beyond which nothing is drawn.</summary>
    [Saved] public float FarPlane { get; set; } = 5000f;

    /// <summary>A camera of higher depth draws later.</summary>
    [Saved] public float Depth { get; set; }

    /// <summary>The layers whose objects the camera draws.</summary>
    [Saved] public LayerMask CullingMask { get; set; } = Layers.Everything;

    /// <summary>What the camera does to its viewport before it draws.</summary>
    [Saved] public ClearMode ClearMode { get; set; }

    /// <summary>The colour the viewport is cleared to under <see cref="ClearMode.SolidColor"/>.</summary>
    [Saved] public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The part of the target that is drawn to, 0..1 from the bottom left.</summary>
    [Saved] public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Where the camera draws; without one, on the screen.</summary>
    [Saved] public RenderTexture? TargetTexture { get; set; }

    /// <summary>
    /// How many of a picture's pixels the camera asks for each of its own, when it picks the pages of atlases it draws
    /// from: below 1 for a picture that is shown at fewer pixels than it has, such as a lens's, where a sharper page would
    /// only cost the card a layer's worth of memory that no one can see.
    /// </summary>
    [Saved] public float PageSharpness { get; set; } = 1f;

    /// <summary>The viewport in pixels of the target.</summary>
    public Rect PixelRect
    {
        get => new(Viewport.Min * TargetSize, Viewport.Size * TargetSize);
        set => Viewport = new Rect(value.Min / TargetSize, value.Size / TargetSize);
    }

    /// <summary>Width over height. It follows the viewport until it is set.</summary>
    public float Aspect
    {
        get => _aspect ?? PixelRect.Width / PixelRect.Height;
        set => _aspect = value;
    }

    /// <summary>
    /// How many pixels of its pages a world unit needs: those of the target it covers, at any distance when orthographic,
    /// times <see cref="PageSharpness"/>; infinite otherwise.
    /// </summary>
    internal float PixelsPerUnit =>
        IsOrthographic ? PixelRect.Height / (2f * OrthographicSize) * PageSharpness : float.PositiveInfinity;

    internal Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    internal Matrix4x4 Projection
    {
        get
        {
            var half = HalfSizeAt(1f);
            var projection = Matrix4x4.CreateScale(1f / half.X, 1f / half.Y, 0f);
            return IsOrthographic ? projection : projection with { M34 = 1f, M44 = 0f };
        }
    }

    /// <summary>A box in the world around all that the camera can see.</summary>
    internal Bounds VisibleBounds
    {
        get
        {
            var half = HalfSizeAt(FarPlane);
            return Bounds.FromMinMax(new Vector3(-half, NearPlane), new Vector3(half, FarPlane)).Transformed(ViewToWorld);
        }
    }

    private Matrix4x4 ViewToWorld => Matrix4x4.CreateFromQuaternion(Transform.Rotation) with { Translation = Transform.Position };

    private Vector2 TargetSize => TargetTexture.OrNull()?.Size ?? Screen.Size;

    /// <summary>Has <see cref="Aspect"/> follow the viewport again.</summary>
    public void ResetAspect() => _aspect = null;

    /// <summary>Draws now, even when disabled.</summary>
    public void Render()
    {
        Graphics.Draw(this);
        Guarded.Raise(Rendered, this);
    }

    /// <summary>In every conversion, z of a viewport or screen point is its distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 point) =>
        Vector3.Transform(new Vector3((point.XY * 2f - Vector2.One) * HalfSizeAt(point.Z), point.Z), ViewToWorld);

    /// <summary>A world point in the viewport, 0..1 from the bottom left, its distance in front as z.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var seen = Vector3.Transform(point, WorldToView);
        return new Vector3((seen.XY / HalfSizeAt(seen.Z) + Vector2.One) / 2f, seen.Z);
    }

    /// <summary>A pixel of the target as a point of the viewport, 0..1 from the bottom left; z passes through.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 point) => new((point.XY - PixelRect.Min) / PixelRect.Size, point.Z);

    /// <summary>A point of the viewport as a pixel of the target; z passes through.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 point) => new(PixelRect.Min + point.XY * PixelRect.Size, point.Z);

    /// <summary>The world point at a pixel of the target, z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>Where a world point lies among the target's pixels, with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    /// <summary>The ray from the near plane through a point of the viewport.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var origin = ViewportToWorldPoint(new Vector3(point, NearPlane));
        return new Ray(origin, ViewportToWorldPoint(new Vector3(point, FarPlane)) - origin);
    }

    /// <summary>The ray from the near plane through a pixel of the target.</summary>
    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(ScreenToViewportPoint(new Vector3(point, 0f)).XY);

    /// <summary>Joins the cameras that draw each frame.</summary>
    protected override void OnEnable() => Live.Add(this);

    /// <summary>Leaves the cameras that draw each frame.</summary>
    protected override void OnDisable() => Live.Remove(this);

    private Vector2 HalfSizeAt(float distance) => new Vector2(Aspect, 1f)
        * (IsOrthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f));
}
