/*
 * Checks how CameraManager registers, looks up and switches cameras, and how CameraSizeCalculator
 * fits them to the screen. The calculator works in two calls: CalculateAspect reads the screen and
 * the limits, then ApplyAspect writes aspect, viewport and size to a camera. Misuse of the manager
 * is logged instead of thrown, so tests read Problems to see it. Screen options and replacement
 * content must be in place before the calculator or manager is used.
 */
using Tolvo.Cameras;
using Tolvo.Initialization;
using Tolvo.TouchInput;

namespace Tolvo.Tests.Presentation.Cameras;

public sealed class CameraManagerTests : EngineTest
{
    /// <summary>
    /// At 1600 by 800 the screen is 2:1, wider than 16:9, so the view keeps (16/9) / 2 = 8/9 of the
    /// width with 1/18 on either side. At 768 by 768 it is narrower than 4:3, so 0.75 of the height
    /// remains between bars of 0.125. Fitting to width makes size times aspect 384 below the widest
    /// ratio (288 at 4:3, 256 at 1.5), while the widest keeps 100. Fitting to height changes the
    /// size only in the square case.
    /// </summary>
    [Theory]
    [InlineData("Width", 1600, 800, 16f / 9f, 1f / 18f, 0f, 8f / 9f, 1f, 100f)]
    [InlineData("Width", 1024, 768, 4f / 3f, 0f, 0f, 1f, 1f, 288f)]
    [InlineData("Width", 1152, 768, 1.5f, 0f, 0f, 1f, 1f, 256f)]
    [InlineData("Width", 768, 768, 4f / 3f, 0f, 0.125f, 1f, 0.75f, 288f)]
    [InlineData("Height", 768, 768, 4f / 3f, 0f, 0.125f, 1f, 0.75f, 288f)]
    [InlineData("Height", 1152, 768, 1.5f, 0f, 0f, 1f, 1f, 100f)]
    [InlineData("Height", 1600, 800, 16f / 9f, 1f / 18f, 0f, 8f / 9f, 1f, 100f)]
    public void CamerasFillTheScreenBetweenTheLimitsAndGetCentredBarsBeyond(
        string fitTo, int width, int height, float aspect, float x, float y, float viewWidth, float viewHeight, float size)
    {
        Options = Options with { ScreenWidth = width, ScreenHeight = height };
        Restart();
        AddContent("Prefabs/Cameras/CameraAspect.yaml", $"""
            type: CameraAspect
            fitTo: {fitTo}
            screenSizeTallest: [4, 3]
            screenSizeWidest: [16, 9]
            """);
        var camera = Spawn<Camera>();
        camera.OrthographicSize = 100f;
        var calculator = new CameraSizeCalculator();

        calculator.CalculateAspect();
        calculator.ApplyAspect(camera);

        Assert.Equal(aspect, camera.Aspect, 5);
        Assert.Equal(Round(new Rect(x, y, viewWidth, viewHeight)), Round(camera.Viewport));
        Assert.Equal(size, camera.OrthographicSize, 3);
    }

    [Fact]
    public void WithoutLimitsCamerasKeepTheirOwnSettings()
    {
        // Puts an asset of another type where the limits are looked for, so the calculator finds
        // none and must leave the camera as it was.
        AddContent("Prefabs/Cameras/CameraAspect.yaml", "type: ProjectMetadata");
        var camera = Spawn<Camera>();
        var calculator = new CameraSizeCalculator();

        calculator.CalculateAspect();
        calculator.ApplyAspect(camera);

        Assert.Equal(new Rect(0f, 0f, 1f, 1f), camera.Viewport);
        Assert.Equal(1366f / 768f, camera.Aspect);
    }

    [Fact]
    public void StartUpMakesBothCamerasFromTheirTemplatesForTheWholeRunAndTheTouchDispatcherSeesThem()
    {
        var module = Resources.Load<ModuleInitializer>("Initialization/Modules/Cameras")!;
        module.Initialize();
        Step();
        // Loading a scene after start-up shows that the cameras outlive scene changes; the checks
        // below run only after two more steps.
        Scenes.Load("Initialization");
        Step(2);

        var manager = CameraManager.Instance;
        Assert.True(module.IsInitialized);
        Assert.Equal(["MainCamera", "GUICamera"], manager.RegisteredKeys);
        Assert.Same(manager.MainCamera, manager["MainCamera"]);
        // The GUI camera needs the greater depth to be drawn over the main one, and its mask
        // leaves out the default layer so that ordinary objects are not drawn twice.
        Assert.True(manager.GUICamera!.Depth > manager.MainCamera!.Depth);
        Assert.False(manager.GUICamera.CullingMask.Contains(Layers.Default));
        Assert.True(manager.GUICamera.CullingMask.Contains(Layers.Find("GUI")));
        Assert.True(TouchManager.Instance.HasCamera(manager.MainCamera) && TouchManager.Instance.HasCamera(manager.GUICamera));
        Assert.Equal(new Vector3(0f, 0f, -1000f), manager.MainCamera.Transform.Position);
        Assert.Empty(Problems);
    }

    [Fact]
    public void NamesMustBeGivenOnceAndLookupsOfUnknownNamesAreLoggedAndEmpty()
    {
        var manager = CameraManager.Instance;
        var gui = manager.GUICamera;
        var other = Spawn<Camera>();

        // Each of these four statements logs one problem, and Assert.Collection below demands
        // exactly four in this order. The taken name keeps its first camera, and the unknown
        // lookup returns null.
        manager.RegisterCamera("GUICamera", other, applyAspect: false);
        manager.RegisterCamera("", other, applyAspect: false);
        manager.UnregisterCamera("Nothing");
        var unknown = manager["Nothing"];

        Assert.Same(gui, manager.GUICamera);
        Assert.Null(unknown);
        Assert.Collection(
            Problems,
            problem => Assert.Contains("Camera with this name already exists!", problem),
            problem => Assert.Contains("Cannot register a camera with a null or empty string name.", problem),
            problem => Assert.Contains("Camera already removed!", problem),
            problem => Assert.Contains("Camera is not registered", problem));
    }

    [Fact]
    public void AManagedCameraIsFittedAndNamedWhileItLivesAndCamerasCanBeSwitchedOffButSome()
    {
        var manager = CameraManager.Instance;
        // Building the object is enough to register its camera under cameraName; no call to
        // RegisterCamera is needed.
        var hub = Build("""
            Camera: {}
            ManagedCamera: {cameraName: HubCamera}
            """);

        Assert.Same(hub.GetComponent<Camera>(), manager["HubCamera"]);
        manager.SetAllCamerasEnabled(false, ["GUICamera"]);
        // Keys come in order of registration: MainCamera, GUICamera, HubCamera. Only the exempted
        // second one stays enabled.
        Assert.Equal([false, true, false], manager.RegisteredKeys.Select(key => manager[key]!.Enabled));
        manager.SetAllCamerasEnabled(true, null);
        Assert.All(manager.RegisteredKeys, key => Assert.True(manager[key]!.Enabled));

        EngineObject.Destroy(hub);
        // The camera's name is expected to be gone from the manager one step after Destroy.
        Step();
        Assert.Equal(["MainCamera", "GUICamera"], manager.RegisteredKeys);
    }

    /// <summary>
    /// The second manager logs a problem and does not replace the first, so references to Instance
    /// stay valid.
    /// </summary>
    [Fact]
    public void ASecondManagerIsRefused()
    {
        var first = CameraManager.Instance;

        Spawn<CameraManager>();

        Assert.Same(first, CameraManager.Instance);
        Assert.Contains(Problems, problem => problem.Contains("CameraManager has already been initialized."));
    }

    /// <summary>
    /// Fractions such as 1/18 and 8/9 have no exact float form, so comparing the rectangles
    /// directly could fail on the last digit. Four decimals still tell the expected values apart.
    /// </summary>
    private static Vector4 Round(Rect rect) =>
        new(MathF.Round(rect.X, 4), MathF.Round(rect.Y, 4), MathF.Round(rect.Width, 4), MathF.Round(rect.Height, 4));
}
