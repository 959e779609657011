/*
 * Checks the components and settings that act on cameras around CameraManager: sizes per screen,
 * depth, render textures, viewport limits and the module that sets cameras up. Tests that need
 * another screen size change Options and call Restart first, then add content, and only then touch
 * the manager or build objects. Build makes an object from component text, and its effects are
 * read straight afterwards without a step.
 */
using Tolvo.Cameras;
using Tolvo.Cameras.Layouts;
using Tolvo.Initialization;

namespace Tolvo.Tests.Presentation.Cameras;

public sealed class CameraBehaviourTests : EngineTest
{
    /// <summary>
    /// A null size means the cameras must be left alone. MENU is listed in sceneKeys and gets 320,
    /// while the unlisted GAME gets 384; 1024 by 768 is 4:3, where neither applies.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, true, "MENU", 320f)]
    [InlineData(1600, 900, true, "GAME", 384f)]
    [InlineData(1024, 768, true, "MENU", null)]
    [InlineData(1600, 900, false, "MENU", null)]
    public void EachScreenGetsItsSizeExceptAtTheSmallestRatioOrWhenSafeAreasAreIgnored(
        int width, int height, bool respectsSafeAreas, string screen, float? size)
    {
        Options = Options with { ScreenWidth = width, ScreenHeight = height };
        Restart();
        AddContent("Prefabs/Cameras/SceneCameraSetup.yaml", $"""
            type: SceneCameraSetup
            respectSafeAreas: {respectsSafeAreas}
            sceneKeys: [MENU]
            """);
        var manager = CameraManager.Instance;
        // Starts both cameras at 1, a value no row expects, so an untouched size can be told from
        // an assigned one.
        manager.MainCamera!.OrthographicSize = manager.GUICamera!.OrthographicSize = 1f;
        var changes = 0;
        CameraManager.OnOrthograpicCameraSizeChanged += () => changes++;

        manager.CameraSetup!.RefreshCamerasForScene(screen);

        Assert.Equal(size ?? 1f, manager.MainCamera.OrthographicSize);
        Assert.Equal(size ?? 1f, manager.GUICamera.OrthographicSize);
        Assert.Equal(size is null ? 0 : 1, changes);
    }

    [Fact]
    public void ADepthModifierDrawsItsCameraAboveAllRegisteredOnes()
    {
        var manager = CameraManager.Instance;
        (manager.MainCamera!.Depth, manager.GUICamera!.Depth) = (-1f, 0f);
        manager.RegisterCamera("Other", Build("Camera: {depth: 5}").GetComponent<Camera>()!, applyAspect: false);

        var modified = Build("Camera: {depth: -3}\nDepthModifier: {}").GetComponent<Camera>()!;

        // The highest registered depth is 5, so the result is 5 + 1 = 6. The camera's own -3 plays
        // no part.
        Assert.Equal(6f, modified.Depth);
    }

    [Fact]
    public void ADepthModifierWithNoRegisteredCameraLeavesTheDepth()
    {
        // These templates hold no Camera, so the manager ends up with nothing registered and there
        // is no depth to rise above.
        AddContent("Prefabs/Cameras/MainCamera.yaml", "Transform: {}");
        AddContent("Prefabs/Cameras/GUICamera.yaml", "Transform: {}");

        var modified = Build("Camera: {depth: -3}\nDepthModifier: {}").GetComponent<Camera>()!;

        Assert.Empty(CameraManager.Instance.RegisteredKeys);
        Assert.Equal(-3f, modified.Depth);
    }

    [Fact]
    public void ARenderTextureShownInPlaceOfTheCamerasPictureIsLetGoWhenReplaced()
    {
        var shown = Build("Camera: {}\nCameraRenderTextureRenderer: {}").GetComponent<CameraRenderTextureRenderer>()!;
        var (first, second) = (new RenderTexture(2, 2), new RenderTexture(2, 2));
        // Filling the texture with red makes the release visible: the first pixel is back at its
        // default once another texture has taken its place.
        first.Clear(Color.Red);

        shown.SetRenderTexture(first);
        shown.SetRenderTexture(second);
        shown.SetRenderTexture(null);

        Assert.Equal(default, first.Pixels[0]);
        Assert.Null(shown.RenderTexture);
    }

    [Fact]
    public void AViewportConstraintFollowsTheDisplaysContentArea()
    {
        Options = Options with { ScreenWidth = 3000, ScreenHeight = 1000 };
        Restart();
        // Both modules run before the camera is built, because the viewport is checked right after
        // Build.
        foreach (var name in new[] { "Permissions", "Hardware" })
        {
            Resources.Load<ModuleInitializer>("Initialization/Modules/" + name)!.Initialize();
        }

        var camera = Build("Camera: {}\nViewportAspectConstraint: {}").GetComponent<Camera>()!;

        // The display allows at most 2.2:1, so a 3:1 screen keeps 2200 of its 3000 pixels, in the middle.
        Assert.Equal(new Rect(400f / 3000f, 0f, 2200f / 3000f, 1f), camera.Viewport);
        Assert.Throws<ArgumentNullException>(() => camera.GetComponent<ViewportAspectConstraint>()!.OnAspectRatioChanged(null!));
    }

    [Fact]
    public void TheInitializerAddsTheOverlaysOfItsSettingsAndSkipsEmptySlots()
    {
        AddContent("Fixtures/Outline.yaml", "Transform: {}");
        AddContent("Initialization/FrameworkSettings.yaml", """
            type: FrameworkSettings
            settings: [{type: CamerasSettings, overlayPrefabs: [Fixtures/Outline, null]}]
            """);

        Resources.Load<ModuleInitializer>("Initialization/Modules/Cameras")!.Initialize();

        Assert.NotNull(SceneObject.Find("Outline(Clone)"));
        Assert.True(SceneCameraSetup.GetCameraSetup() is not null && !CameraManager.IsInstanceNull);
    }
}
