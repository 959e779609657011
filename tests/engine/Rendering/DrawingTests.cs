/*
 * Checks what a frame draws, prepares and allocates, with a recording device in place of a
 * graphics card. The constructor installs that device and a camera that sees only the Default
 * layer; tests then spawn squares, call Graphics.DrawFrame or Graphics.Prepare, and compare what
 * the device noted. The device can also be told to refuse a number of requests before it is ready,
 * which is how waiting for pictures and shaders is tested. Other tests question meshes, materials
 * and camera conversions directly, without drawing a frame.
 */
namespace Tolvo.Engine.Tests.Rendering;

public sealed class DrawingTests : EngineTest
{
    private readonly RecordingDevice _device = new();
    private readonly Camera _camera;

    public DrawingTests()
    {
        Graphics.Device = _device;
        // From z -1000 the camera looks towards greater z, so a square at z 0 lies 1000 units
        // ahead and one at z -1001 lies behind it.
        _camera = Build("{position: [0, 0, -1000], Camera: {cullingMask: [Default]}}").GetComponent<Camera>()!;
    }

    [Fact]
    public void VisibleRenderersAreDrawnFarToNearAndOldestFirstInOneBatch()
    {
        // The x of each square names it in the result: 1 is farthest at z 50, 2 and 3 share z 0
        // and go by age, and 4 is nearest at z -0.01.
        var first = Square(x: 2, z: 0);
        Square(x: 3, z: 0).Material.Color = Color.Red;
        Square(x: 4, z: -0.01f).Material.Color = Color.Blue;
        Square(x: 1, z: 50);
        // This and the next three squares must stay out of the result: one beyond the side of the
        // view, one behind the camera, one on a layer outside the mask and one disabled.
        Square(x: 700, z: 0);
        Square(x: 5, z: -1001);
        Square(x: 6, z: 0).SceneObject.Layer = Layers.UI;
        Square(x: 7, z: 0).Enabled = false;
        // Switching the oldest square off and on must not cost it its place: 2 is still drawn
        // before 3.
        first.Enabled = false;
        first.Enabled = true;

        Graphics.DrawFrame();

        Assert.Equal([1f, 2f, 3f, 4f], _device.Centres);
        // Three colours are drawn in a single batch, so a material's colour alone must not split
        // one.
        Assert.Equal(1, Graphics.LastFrame.Batches);
    }

    [Fact]
    public void OnlyValuesThatTheShaderReadsSplitABatch()
    {
        // The first two squares differ only in _Ratio and share a batch; the third differs from
        // the second only in _PositionLeft and starts another, which makes two.
        foreach (var (left, unread) in new[] { (0f, 1f), (0f, 2f), (5f, 2f) })
        {
            var material = Square(x: 0, z: 0).Material;
            material.SetFloat("_PositionLeft", left);
            material.SetFloat("_Ratio", unread);
            material.Shader = Shader.Find("Tolvo Studios/Clip Width Alpha");
        }

        Graphics.DrawFrame();

        Assert.Equal(2, Graphics.LastFrame.Batches);
    }

    [Fact]
    public void AFaceTurnedAwayIsCulledButAMirroredOneIsNot()
    {
        MeshRenderer[] faces = [Square(x: 1, z: 0), Square(x: 2, z: 0)];
        Array.ForEach(faces, face => face.Material.CullsBackFaces = true);
        // Half a turn about y shows the camera the back of the face. The negative x scale below
        // also reverses the order of the corners on screen, yet that face still looks at the
        // camera and must be kept.
        faces[0].Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        faces[1].Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        Graphics.DrawFrame();

        Assert.Equal([2f], _device.Centres);
    }

    [Fact]
    public void ABrokenMeshIsLoggedAndTheRestIsDrawn()
    {
        // The triangle names corners 1 and 2 of a mesh that has only corner 0. It lies farther
        // away than the square at z -1, so its turn comes first and the square shows that drawing
        // goes on after the failure.
        Build("{MeshFilter: {mesh: {vertices: [[0, 0]], triangles: [0, 1, 2]}}, MeshRenderer: {}}");
        Square(x: 1, z: -1);

        Graphics.DrawFrame();

        Assert.Equal([1f], _device.Centres);
        Assert.Contains("MeshRenderer", Assert.Single(Problems));
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        // Seven depths spread over forty squares give the frame real sorting to do.
        for (var i = 0; i < 40; i++)
        {
            Square(x: i, z: i % 7).Material.Color = Color.Red;
        }

        // The first two frames may allocate while buffers grow to the size of the scene; only the
        // third is measured.
        Graphics.DrawFrame();
        Graphics.DrawFrame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Graphics.DrawFrame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void TheShadersAreReadiedOnlyBehindALoadingScreenWherePreparingWaitsForThem()
    {
        _device.ShaderAsksBeforeReady = 2;
        // Away from a loading screen, Prepare answers true without asking the device about shaders
        // at all.
        Assert.True(Graphics.Prepare());
        Assert.Equal(0, _device.ShaderAsks);

        Graphics.IsBehindLoadingScreen = true;
        try
        {
            // With two refusals set, the device's count reaches 1, 2 and then 3, and only 3
            // exceeds 2.
            Assert.Equal([false, false, true], new[] { Graphics.Prepare(), Graphics.Prepare(), Graphics.Prepare() });
        }
        finally
        {
            // The flag is static, so it is put back even when the assertion fails; otherwise it
            // would still be set for later tests.
            Graphics.IsBehindLoadingScreen = false;
        }
    }

    [Fact]
    public void APictureJustBeyondTheViewIsPreparedAheadAndOneFarAwayIsNot()
    {
        var (near, far) = (new Texture(2, 2), new Texture(2, 2));
        // The viewport runs from 0 to 1, so 1.3 is 0.3 of a view's width past the right edge and 5
        // is four widths past it. The depth of 1000 puts both points at z 0.
        Square(x: _camera.ViewportToWorldPoint(new Vector3(1.3f, 0.5f, 1000f)).X, z: 0).Material.MainTexture = near;
        Square(x: _camera.ViewportToWorldPoint(new Vector3(5f, 0.5f, 1000f)).X, z: 0).Material.MainTexture = far;

        Graphics.DrawFrame();

        Assert.Equal([near], _device.Prepared);
        Assert.Empty(_device.Centres);
    }

    [Fact]
    public void WhatIsAboutToBeSwitchedOnIsPreparedWhereverItIsAndWhatNoCameraSeesIsNot()
    {
        // The first square is far outside the view and then switched off, while the second sits in
        // the middle of it but on a layer the camera's mask leaves out. Being passed to Prepare
        // overrides place and activity, but not the mask.
        var (shown, unseen) = (Square(x: 1e6f, z: 0), Square(x: 0, z: 0));
        (shown.Material.MainTexture, unseen.Material.MainTexture) = (new Texture(2, 2), new Texture(2, 2));
        shown.SceneObject.SetActive(false);
        unseen.SceneObject.Layer = 5;

        Assert.True(Graphics.Prepare([shown, unseen]));

        Assert.Equal([shown.Material.MainTexture], _device.Prepared);
    }

    [Fact]
    public void ACanvasAboutToBeShownReadiesThePicturesOfItsGraphicsFadedOutOrNotButNotOfABranchSwitchedOff()
    {
        var canvas = SceneObject.Create<RectTransform>("Pop-up").AddComponent<InterfaceCanvas>();
        // An alpha of 0 hides the whole canvas, and the icon's clear colour hides it once more;
        // neither may keep a picture from being prepared, since a fade would soon show it.
        canvas.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Image Picture(string name, Transform parent)
        {
            var image = SceneObject.Create<RectTransform>(name, parent).AddComponent<Image>();
            image.Sprite = new Sprite { Texture = new Texture(2, 2) };
            return image;
        }

        var (card, icon) = (Picture("Card", canvas.Transform), Picture("Icon", canvas.Transform));
        var hidden = Picture("Hidden", card.Transform);
        (icon.Color, _device.AskedBeforeReady) = (Color.Clear, 1);
        // This picture is switched off by itself, so showing the canvas would not show it. The
        // canvas is switched off as well, and that alone must not exclude its other pictures.
        hidden.SceneObject.SetActive(false);
        canvas.SceneObject.SetActive(false);

        // One refusal makes the first call answer false and the second true. The calls run in the
        // order written, and the tuple depends on it.
        Assert.Equal((false, true), (Graphics.Prepare([canvas]), Graphics.Prepare([canvas])));
        // Distinct allows for a texture being asked for again by the second call.
        Assert.Equal([card.Sprite!.Texture, icon.Sprite!.Texture], _device.Prepared.Distinct());
    }

    [Fact]
    public void ASceneComesToLifeOnceTheDeviceHoldsItsPicturesOrAsManySecondsLaterAsItWaits()
    {
        AddContent("Pic.png", new Texture(2, 2).EncodeToPng());
        AddContent("Scenes/Gallery.scene.yaml", """
            children:
              Sign: {layer: UI, MeshRenderer: {material: {mainTexture: Pic}}}
              Eye: {position: [0, 0, -1000], Camera: {cullingMask: [UI]}}
            """);
        // Loading a scene would otherwise take the fixture's camera away with the old one.
        _camera.SceneObject.KeepAcrossScenes();
        // Counts the steps until a load is done. Three refusals take 4 steps and none takes 1. A
        // device that refuses int.MaxValue times is never ready in time, so the limit ends the
        // wait: one second of steps plus one by default, three seconds plus one when 3 is passed.
        int FramesTaken(int askedBeforeReady, float mostSeconds = Scenes.MostSecondsPreparing)
        {
            _device.AskedBeforeReady = askedBeforeReady;
            var load = Scenes.Load("Gallery", mostSecondsPreparing: mostSeconds);
            var frames = 0;
            for (; !load.IsDone; frames++)
            {
                // While the load waits, the scene must not count as loaded.
                Assert.False(load.Scene.IsLoaded);
                Step();
            }

            Assert.Equal(["Sign", "Eye"], load.Scene.Roots.Select(root => root.Name));
            return frames;
        }

        // The first load's own camera alone sees its sign.
        Assert.Equal(
            [4, 1, Time.StepsPerSecond + 1, 3 * Time.StepsPerSecond + 1],
            [FramesTaken(3), FramesTaken(0), FramesTaken(int.MaxValue), FramesTaken(int.MaxValue, 3f)]);
    }

    [Fact]
    public void ASceneLoadedWhileNoCameraDrawsComesAtOnce()
    {
        AddContent("Pic.png", new Texture(2, 2).EncodeToPng());
        AddContent("Scenes/First.scene.yaml", """
            children:
              Sign: {MeshRenderer: {material: {mainTexture: Pic}}}
              Eye: {position: [0, 0, -1000], Camera: {}}
            """);
        // With the only camera off there is no view to prepare pictures for, so a single step
        // finishes the load, although the device would refuse without end and the scene brings a
        // camera of its own.
        _camera.Enabled = false;
        _device.AskedBeforeReady = int.MaxValue;

        var load = Scenes.Load("First");
        Step();

        Assert.True(load.IsDone);
    }

    /// <summary>
    /// A camera that only brushes paint through fills its texture with its clear colour; a transparent one leaves the
    /// texture blank, for a graphics device to clear its own copy, and transparent to read.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(128, 128, false)]
    [InlineData(128, 0, false)]
    public void ACameraThatOnlyBrushesPaintThroughClearsItsTextureAndLeavesItBlankWhenTransparent(byte grey, byte alpha, bool isBlank)
    {
        var camera = Build("Camera: {}").GetComponent<Camera>()!;
        var (canvas, background) = (new RenderTexture(4, 2), Color.FromBytes(grey, grey, grey, alpha));
        // Starting from red shows up any pixel that the clear fails to reach.
        canvas.Pixels.Fill(Color.Red);
        canvas.Apply();
        (camera.TargetTexture, camera.CullingMask, camera.ClearMode, camera.BackgroundColor) =
            (canvas, 0, ClearMode.SolidColor, background);

        camera.Render();

        // Alpha 0 is not enough to be blank: grey 128 with alpha 0 expects false, and only the
        // case with every channel at 0 expects true.
        Assert.Equal(isBlank, canvas.IsBlank);
        Assert.All(canvas.Pixels.ToArray(), pixel => Assert.Equal((Color32)background, pixel));
    }

    [Fact]
    public void AMeshMovedInPlaceIsBoundAroundItsNewCornersWithoutAllocation()
    {
        var mesh = new Mesh { Vertices = [new(-1f, 2f, 0f), new(3f, -4f, 1f), new(0f, 0f, -2f)] };
        Assert.Equal(Bounds.FromMinMax(new Vector3(-1f, -4f, -2f), new Vector3(3f, 2f, 1f)), mesh.Bounds);

        // This writes one corner through the collection and not through the Vertices setter, so
        // RecalculateBounds has to follow before the bounds are read. The corners (-5, 6, 0), (3,
        // -4, 1) and (0, 0, -2) then span -5 to 3, -4 to 6 and -2 to 1.
        mesh.Vertices[0] = new Vector3(-5f, 6f, 0f);
        mesh.RecalculateBounds();
        // The count starts after RecalculateBounds, so only reading Bounds is held to allocate
        // nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var bounds = mesh.Bounds;

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Bounds.FromMinMax(new Vector3(-5f, -4f, -2f), new Vector3(3f, 6f, 1f)), bounds);
        Assert.Equal(default, new Mesh().Bounds);
    }

    [Fact]
    public void ARenderersOwnMaterialIsSharedWithNeitherItsTemplateNorItsCopies()
    {
        var renderer = Build("MeshRenderer: {material: {color: ff0000}}").GetComponent<Renderer>()!;
        // Taken before Material is first read, so this is the template that neither blue nor green
        // may reach.
        var shared = renderer.SharedMaterial!;

        renderer.Material.Color = Color.Blue;
        EngineObject.Instantiate(renderer).Material.Color = Color.Green;

        Assert.Equal(Color.Red, shared.Color);
        Assert.Equal(Color.Blue, renderer.Material.Color);
    }

    [Fact]
    public void ScreenPointsFollowTheViewportAndTheCamerasPlace()
    {
        // The viewport's centre is at 171 + 512 = 683 across and 384 up, the pixel the ray goes
        // through. At one unit to a pixel, the top left corner lies 512 left of the camera's x of
        // 100 and 384 above it: (-412, 384).
        _camera.PixelRect = new Rect(171f, 0f, 1024f, 768f);
        _camera.Transform.Position = new Vector3(100f, 0f, -1000f);

        var corner = _camera.ScreenToWorldPoint(new Vector3(171f, 768f, 1000f));
        var ray = _camera.ScreenPointToRay(new Vector2(683f, 384f));

        Assert.Equal(new Vector3(-412f, 384f, 0f), Vector3.Round(corner));
        Assert.Equal(new Vector3(171f, 768f, 1000f), Vector3.Round(_camera.WorldToScreenPoint(corner)));
        Assert.Equal(new Vector3(100f, 0f, 0f), Vector3.Round(ray.PointAt(1000f)));
    }

    [Fact]
    public void ALineKeepsItsWidthRoundACornerAndShadesFromItsFirstColourToItsLast()
    {
        var line = Build("""
            position: [10, 0]
            LineRenderer: {startWidth: 4, endWidth: 8, colors: {0: ff0000, 1: 0000ff}}
            """).GetComponent<LineRenderer>()!;
        // The points are local, so the position of 10 moves them to (10, 0), (110, 0) and (110,
        // 100) in the world.
        line.SetPoints([new(0f, 0f, 0f), new(100f, 0f, 0f), new(100f, 100f, 0f)]);
        _device.KeepsVertices = true;

        Graphics.DrawFrame();

        var edges = _device.Vertices;
        // Each of the two legs brings four vertices of its own.
        Assert.Equal(8, edges.Length);
        Assert.Equal(new Vector3(10f, -2f, 0f), edges[0].Position);
        Assert.Equal(new Vector3(10f, 2f, 0f), edges[1].Position);

        // Halfway along, the corner is cut at 45 degrees, 6 units wide across each leg.
        Assert.Equal(110f + 3f, edges[3].Position.X, precision: 3);
        Assert.Equal(-3f, edges[3].Position.Y, precision: 3);
        // At the end the width is 8, so the edge lies 4 to the side of x 110.
        Assert.Equal(new Vector3(114f, 100f, 0f), edges[7].Position);
        Assert.Equal(Color.Red, edges[0].Color);
        Assert.Equal(Color.Blue, edges[6].Color);
        // The points span 100 each way, and half the greatest width, 4, is added on every side: x
        // from 6 to 114 and y from -4 to 104.
        Assert.Equal(new Bounds(new Vector3(60f, 50f, 0f), new Vector3(108f, 108f, 0f)), line.Bounds);
    }

    [Fact]
    public void RecordersReadWhatTheRendererDrewAndTheTexturesItHoldsAndACounterItLacksNeverRuns()
    {
        Square(x: 2, z: 0);
        Square(x: 3, z: 0);
        (_device.TextureCount, _device.TextureBytes) = (5, 1L << 20);
        string[] names = ["Vertices Count", "Triangles Count", "Used Textures Count", "Used Textures Bytes"];
        var recorders = names.Select(name => new ProfilerRecorder(ProfilerCategory.Render, name)).ToArray();
        var lacking = new ProfilerRecorder(ProfilerCategory.Render, "Shadow Casters Count");
        // Recorders are started before the frame they are to measure; starting the one without a
        // counter must leave it idle and not throw.
        foreach (var recorder in recorders.Append(lacking))
        {
            recorder.Start();
        }

        Graphics.DrawFrame();
        Step();

        // Two squares of four corners and two triangles each give 8 and 4; the other two values
        // come straight from the device.
        Assert.Equal([8L, 4L, 5L, 1L << 20], recorders.Select(recorder => recorder.GetSample(0)));
        Assert.Equal((false, false, 0), (lacking.Valid, lacking.IsRunning, lacking.Count));
        foreach (var recorder in recorders)
        {
            recorder.Stop();
        }
    }

    /// <summary>
    /// Adds no mesh of its own and counts on the renderer drawing a square of four vertices round
    /// its position, which is what Centres reads.
    /// </summary>
    private static MeshRenderer Square(float x, float z)
    {
        var renderer = Spawn<MeshRenderer>();
        renderer.Transform.Position = new Vector3(x, 0f, z);
        return renderer;
    }

    private sealed class RecordingDevice : IGraphicsDevice
    {
        /// <summary>The x of each square of the last pass, in drawing order.</summary>
        public List<float> Centres { get; } = [];

        public int TextureCount { get; set; }

        public long TextureBytes { get; set; }

        /// <summary>The textures it was asked to prepare, in order.</summary>
        public List<Texture> Prepared { get; } = [];

        /// <summary>How many times it is asked to prepare before its copies are ready.</summary>
        public int AskedBeforeReady { get; set; }

        /// <summary>Whether the vertices of each pass are copied, which allocates.</summary>
        public bool KeepsVertices { get; set; }

        /// <summary>The vertices of the last pass, while they are kept.</summary>
        public Vertex[] Vertices { get; private set; } = [];

        public void Draw(in DrawPass pass, DrawList list)
        {
            Vertices = KeepsVertices ? list.Vertices.ToArray() : Vertices;
            // Clear keeps the list's capacity, so repeated passes of the same size add without
            // allocating, as the steady frame test needs.
            Centres.Clear();
            for (var i = 0; i < list.Vertices.Length; i += 4)
            {
                // Vertices 0 and 2 lie on opposite sides of the square, so their mean is its
                // centre. This holds only while everything drawn has four vertices.
                Centres.Add((list.Vertices[i].Position.X + list.Vertices[i + 2].Position.X) / 2f);
            }
        }

        public bool Prepare(Texture texture)
        {
            Prepared.Add(texture);
            // Compares before it counts down: set to 3, it refuses at 3, 2 and 1 and agrees from 0
            // on.
            return AskedBeforeReady-- <= 0;
        }

        /// <summary>
        /// Looks at the count without lowering it, so asking here brings no texture closer to
        /// ready.
        /// </summary>
        public bool IsReady(Texture texture) => AskedBeforeReady <= 0;

        /// <summary>How many times it is asked to ready the shaders before they are.</summary>
        public int ShaderAsksBeforeReady { get; set; }

        public int ShaderAsks { get; private set; }

        public bool PrepareShaders(IReadOnlyCollection<Shader> shaders) => ++ShaderAsks > ShaderAsksBeforeReady;

        /// <summary>
        /// Throwing makes a test that comes to need a read-back fail at once, where an empty body
        /// would leave it comparing pixels that nothing wrote.
        /// </summary>
        public void Read(RenderTexture texture, Span<Color32> pixels) => throw new NotSupportedException();

        public void CopyScreen(RenderTexture destination) => throw new NotSupportedException();
    }
}
