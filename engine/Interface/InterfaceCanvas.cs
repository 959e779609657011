namespace Tolvo.Engine;

/// <summary>
/// Draws the graphics below it in the order of the hierarchy, parents first. A root canvas on the screen fills it; one
/// seen through a camera keeps the z of its place, so that canvases stack by depth among everything else.
/// </summary>
public sealed class InterfaceCanvas : Renderer
{
    private static readonly List<InterfaceCanvas> Overlays = [];
    private static readonly List<InterfaceCanvas> LiveCanvases = [];
    private static readonly Vector3[] Corners = new Vector3[4];

    /// <summary>What the graphics would draw, gathered only to ready the pictures it uses.</summary>
    private static readonly DrawList Preparing = new();

    /// <summary>Raised before canvases are drawn, once layouts and graphics are up to date.</summary>
    public static event Action? WillRenderCanvases;

    /// <summary>Whether the canvas lies over the screen, fills a camera's view or stands in the world.</summary>
    [Saved] public RenderMode RenderMode { get; set; }

    /// <summary>The camera that a canvas of the camera or world mode is seen through.</summary>
    [Saved] public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels to a unit of the canvas, for a canvas on the screen.</summary>
    [Saved] public float ScaleFactor { get; set; } = 1f;

    /// <summary>The live canvases, in the order they were enabled.</summary>
    public static IReadOnlyList<InterfaceCanvas> All => LiveCanvases;

    /// <summary>Whether no canvas lies above it.</summary>
    public bool IsRootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<InterfaceCanvas>() is null;

    /// <summary>The canvas at the top of its nest.</summary>
    public InterfaceCanvas RootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<InterfaceCanvas>()?.RootCanvas ?? this;

    /// <summary>The camera through which touches reach it; none for the screen overlay.</summary>
    public Camera? EventCamera => RootCanvas is var root && root.RenderMode == RenderMode.ScreenSpaceOverlay ? null
        : root.WorldCamera.OrNull() ?? (root.RenderMode == RenderMode.WorldSpace ? Camera.Main : null);

    /// <summary>Its rectangle, flat in depth; empty without one.</summary>
    public override Bounds LocalBounds => RectTransform is { } rect
        ? new Bounds(new Vector3(rect.Rect.Center, 0f), new Vector3(rect.Rect.Size, 0f))
        : default;

    internal override bool IsSeenByCameras => IsRootCanvas && EventCamera is not null;

    private RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>A point of the screen in a rectangle's own space, or none when it cannot be seen.</summary>
    public static Vector2? ScreenToLocal(RectTransform rect, Vector2 screenPoint, Camera? camera)
    {
        var world = camera is null
            ? new Vector3(screenPoint, 0f)
            : camera.ScreenToWorldPoint(new Vector3(screenPoint, rect.Position.Z - camera.Transform.Position.Z));
        return rect.InverseTransformPoint(world).XY;
    }

    /// <summary>Fits screen canvases to the screen and brings layouts and graphics up to date.</summary>
    public static void UpdateAll()
    {
        foreach (var canvas in LiveCanvases)
        {
            Guarded.Run(canvas, static each => each.FitToScreen());
        }

        CanvasUpdateRegistry.PerformUpdate();
        Guarded.Raise(WillRenderCanvases);
    }

    /// <summary>Brings every layout up to date now, for code that reads a size it has just changed.</summary>
    public static void ForceUpdateCanvases() => UpdateAll();

    /// <summary>
    /// Readies the pictures of the graphics below it, those faded out for now among them: a canvas is often switched on,
    /// or faded in, all at once, as a pop-up is. Its texts are laid out and their characters drawn meanwhile.
    /// </summary>
    internal override bool PrepareAhead(float pixelsPerUnit)
    {
        Preparing.Clear();
        Preparing.PixelsPerUnit = pixelsPerUnit;
        DrawBranch(Transform, Preparing, Color.White, alpha: null);
        var isReady = true;
        foreach (var batch in Preparing.Batches)
        {
            isReady &= Graphics.Prepare(batch.Texture);
        }

        return isReady;
    }

    /// <summary>Joins the live canvases and the overlays, and fits itself to the screen at once.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        LiveCanvases.Add(this);
        if (Overlays.Count == 0)
        {
            Graphics.DrawingOverlay += DrawOverlays;
        }

        Overlays.Add(this);
        FitToScreen();
    }

    /// <summary>Leaves the live canvases and the overlays.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        LiveCanvases.Remove(this);
        Overlays.Remove(this);
        if (Overlays.Count == 0)
        {
            Graphics.DrawingOverlay -= DrawOverlays;
        }
    }

    /// <summary>Draws its branch, parents first, faded by its canvas groups and cut by masks.</summary>
    protected override void Draw(DrawList list)
    {
        var tint = list.Tint;
        DrawBranch(Transform, list, tint, CanvasGroup.AlphaOf(SceneObject));
        (list.Clip, list.Tint) = (null, tint);
    }

    private static void DrawOverlays(DrawList list)
    {
        Overlays.Sort(static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        foreach (var canvas in Overlays)
        {
            if (canvas.IsRootCanvas && canvas.EventCamera is null)
            {
                (list.Clip, list.Tint) = (null, canvas.SceneObject.InheritedTint);
                Guarded.Run(canvas, list, static (each, into) => each.Draw(into));
            }
        }

        (list.Clip, list.Tint) = (null, Color.White);
    }

    /// <summary>The world box of a rectangle's corners, which a mask cuts to.</summary>
    private static Rect WorldRect(RectTransform rect)
    {
        rect.GetWorldCorners(Corners);
        var (min, max) = (Corners[0].XY, Corners[0].XY);
        foreach (var corner in Corners)
        {
            (min, max) = (Vector2.Min(min, corner.XY), Vector2.Max(max, corner.XY));
        }

        return Rect.FromMinMax(min, max);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, Vector2.Max(min, max));
    }

    /// <summary>Draws a branch at an alpha; without one, every graphic in it as if shown, to ready its pictures.</summary>
    private static void DrawBranch(Transform branch, DrawList list, Color tint, float? alpha)
    {
        var owner = branch.SceneObject;
        if (alpha is { } shown && owner.GetComponent<CanvasGroup>() is { IsLive: true } group)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : shown * group.Alpha;
        }

        tint *= owner.Tint;
        var clip = list.Clip;
        foreach (var component in owner.Components)
        {
            if (component is Graphic graphic && (alpha is null ? graphic.Enabled : graphic.IsLive))
            {
                list.Tint = tint;
                if (alpha is { } drawn)
                {
                    graphic.DrawInto(list, drawn);
                }
                else
                {
                    graphic.PrepareInto(list);
                }
            }
        }

        if (branch is RectTransform rect && owner.GetComponent<IClipper>() is { IsClipping: true })
        {
            list.Clip = clip is { } outer ? Intersect(outer, WorldRect(rect)) : WorldRect(rect);
        }

        foreach (var child in branch.Children)
        {
            // A canvas readied before it comes to life, or while switched off, has nothing active yet.
            if (alpha is null ? child.SceneObject.IsActiveSelf : child.SceneObject.IsActive)
            {
                DrawBranch(child, list, tint, alpha);
            }
        }

        list.Clip = clip;
    }

    /// <summary>A root canvas on the screen covers it, a unit being <see cref="ScaleFactor"/> pixels.</summary>
    private void FitToScreen()
    {
        if (!IsRootCanvas || RenderMode == RenderMode.WorldSpace || RectTransform is not { } rect)
        {
            return;
        }

        var camera = EventCamera;
        var pixels = camera?.PixelRect.Size ?? Screen.Size;
        var scale = ScaleFactor > 0f ? ScaleFactor : 1f;
        var unit = camera is null ? scale : 2f * camera.OrthographicSize / pixels.Y * scale;
        var centre = camera is null ? new Vector3(pixels / 2f, 0f) : camera.Transform.Position;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (new Vector2(0.5f), new Vector2(0.5f), pixels / scale);
        rect.WorldScale = new Vector3(unit, unit, 1f);
        rect.Position = new Vector3(centre.XY, camera is null ? 0f : rect.Position.Z);
        if (camera is not null)
        {
            rect.Rotation = camera.Transform.Rotation;
        }
    }
}
