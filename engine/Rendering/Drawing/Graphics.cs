namespace Tolvo.Engine;

/// <summary>Draws frames on the host's device. A run without one draws nothing, and plays the same.</summary>
public static class Graphics
{
    private static readonly Rect Whole = new(0f, 0f, 1f, 1f);

    /// <summary>The overlay is drawn in logical pixels, which a window made to suit the screen shows one to one.</summary>
    private const float OverlayPixelsPerUnit = 1f;
    private static readonly DrawList List = new();
    private static readonly VisibleSet Visible = new();
    private static readonly List<Camera> Ordered = [];
    private static DrawStatistics s_counted;

    /// <summary>
    /// Raised after all cameras and the GUI, to draw over them in logical pixels from the screen's bottom left.
    /// </summary>
    public static event Action<DrawList>? DrawingOverlay;

    /// <summary>The host's device that frames are drawn on; none draws nothing.</summary>
    public static IGraphicsDevice? Device { get; set; }

    /// <summary>What the last <see cref="DrawFrame"/> sent to the device.</summary>
    public static DrawStatistics LastFrame { get; private set; }

    /// <summary>
    /// Whether a loading screen or the start-up screen covers the screen while what comes next is readied: the device need
    /// not then spread over frames the rooms it makes for pictures, as no play is seen to stop for it, and readies the
    /// content's shaders.
    /// </summary>
    public static bool IsBehindLoadingScreen { get; set; }

    /// <summary>
    /// Whether one screen is giving way to the next, behind a loading screen or not: what comes waits for its pictures by
    /// the game's clock, so the device copies them at the pace of that clock rather than as little a frame as in play.
    /// </summary>
    public static bool IsChangingScreens { get; set; }

    /// <summary>
    /// Draws every live camera by depth, then the overlay. With no camera on the screen, its last picture stays.
    /// </summary>
    public static void DrawFrame()
    {
        s_counted = default;
        OrderCameras();
        if (Ordered.Find(static camera => !camera.TargetTexture.Exists()) is { } first
            && (first.ClearMode != ClearMode.SolidColor || first.Viewport != Whole))
        {
            ClearScreen(Color.Black);
        }

        foreach (var camera in Ordered)
        {
            Guarded.Run(camera, static each => each.Render());
        }

        List.Clear();
        List.PixelsPerUnit = OverlayPixelsPerUnit;
        Gui.DrawRecorded(List);
        Guarded.Raise(DrawingOverlay, List);
        Submit(
            new DrawPass(null, Whole, null, Matrix4x4.CreateOrthographicOffCenter(0f, Screen.Width, 0f, Screen.Height, 0f, 1f)));
        LastFrame = s_counted;
    }

    /// <summary>Fills the whole screen with a colour now.</summary>
    public static void ClearScreen(Color color)
    {
        List.Clear();
        Submit(new DrawPass(null, Whole, color, Matrix4x4.Identity));
    }

    /// <summary>Replaces the picture in a texture, or without one on the screen, by a stretched texture.</summary>
    public static void Copy(Texture source, RenderTexture? destination = null)
    {
        List.Clear();
        List.Use(Material.Default, Matrix4x4.Identity, source);
        List.AddRect(new Rect(-1f, -1f, 2f, 2f), Whole, Color.White);
        Submit(new DrawPass(destination, Whole, Color.Clear, Matrix4x4.Identity));
    }

    /// <summary>Stretches what is on the screen now over a texture.</summary>
    public static void CopyScreen(RenderTexture destination)
    {
        Device?.CopyScreen(destination);
        destination.MarkDrawnByDevice();
    }

    /// <summary>
    /// Has the device make its copies of what the cameras see and of what lies just beyond their views, a little each
    /// frame, and behind a loading screen ready the content's shaders too; true once they are all ready, or at once
    /// without a device.
    /// </summary>
    public static bool Prepare()
    {
        var isReady = !IsBehindLoadingScreen || Device?.PrepareShaders(Shader.All) != false;
        for (var i = 0; Device is not null && i < Camera.All.Count; i++)
        {
            isReady &= Visible.Prepare(Camera.All[i]);
        }

        return isReady;
    }

    /// <summary>
    /// Has the device make its copies of what renderers draw, shown or not, as the cameras that see their layers would show
    /// them, those about to come with them among the cameras: for something about to appear at once, such as an object
    /// switched on or a scene that loads. True once all are ready.
    /// </summary>
    /// <param name="scale">
    /// How many times as large as they stand now they will be drawn: for the renderers of a template, the scale of what
    /// its copy will be placed under.
    /// </param>
    public static bool Prepare(IReadOnlyList<Renderer> renderers, IReadOnlyList<Camera>? comingCameras = null, float scale = 1f)
    {
        var isReady = true;
        for (var i = 0; Device is not null && i < renderers.Count; i++)
        {
            if (renderers[i].Exists() && SharpestSeeing(renderers[i].SceneObject.Layer, comingCameras ?? []) is { } pixelsPerUnit)
            {
                isReady &= renderers[i].PrepareAhead(pixelsPerUnit * scale);
            }
        }

        return isReady;
    }

    /// <summary>Has the device make its copy of a texture that is about to be drawn; true once it is ready.</summary>
    internal static bool Prepare(Texture? texture) => texture is null || Device?.Prepare(texture) != false;

    /// <summary>Whether the device's copy of a texture is ready to draw, without having one made; true without a device.</summary>
    internal static bool IsReady(Texture texture) => Device?.IsReady(texture) != false;

    internal static void Draw(Camera camera)
    {
        var target = camera.TargetTexture.OrNull();
        Color? clear = camera.ClearMode == ClearMode.SolidColor ? camera.BackgroundColor : null;
        if (target is not null && (Device is null || camera.CullingMask == 0))
        {
            // A canvas that only brushes paint on never has to be read back from the device.
            if (clear is { } color)
            {
                target.Clear(color);
            }
        }
        else if (Device is not null)
        {
            List.Clear();
            List.PixelsPerUnit = camera.PixelsPerUnit;
            Visible.Collect(camera, List);
            Submit(new DrawPass(target, camera.Viewport, clear, camera.WorldToView * camera.Projection));
        }
    }

    /// <summary>The most pixels a world unit covers in the cameras that see a layer; none when no camera does.</summary>
    private static float? SharpestSeeing(int layer, IReadOnlyList<Camera> comingCameras)
    {
        float? sharpest = null;
        for (var i = 0; i < Camera.All.Count + comingCameras.Count; i++)
        {
            var camera = i < Camera.All.Count ? Camera.All[i] : comingCameras[i - Camera.All.Count];
            if (camera.CullingMask.Contains(layer))
            {
                sharpest = MathF.Max(sharpest ?? 0f, camera.PixelsPerUnit);
            }
        }

        return sharpest;
    }

    private static void OrderCameras()
    {
        Ordered.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var place = Ordered.Count;
            while (place > 0 && Ordered[place - 1].Depth > Camera.All[i].Depth)
            {
                place--;
            }

            Ordered.Insert(place, Camera.All[i]);
        }
    }

    private static void Submit(in DrawPass pass)
    {
        if (Device is null || (pass.ClearColor is null && List.Batches.IsEmpty))
        {
            return;
        }

        Device.Draw(pass, List);
        pass.Target?.MarkDrawnByDevice();
        s_counted = new DrawStatistics(
            s_counted.Passes + 1,
            s_counted.Batches + List.Batches.Length,
            s_counted.Vertices + List.Vertices.Length,
            s_counted.Triangles + List.Indices.Length / 3);
    }
}
