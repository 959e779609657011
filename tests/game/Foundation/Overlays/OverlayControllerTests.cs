/*
 * Follows overlays through showing, pausing, hiding and removal. GetOverlay finds or makes an
 * overlay by name, and every test uses a name of its own. Show and Hide start fades that progress
 * as time is stepped, and _calls counts the callbacks they make. The remaining tests cover
 * borrowed objects, touch priority and the templates behind the overlay kinds.
 */
using Tolvo.Animation;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;
using static SundrelQuest.OverlayController;

namespace SundrelQuest.Tests.Foundation.Overlays;

public sealed class OverlayControllerTests : EngineTest
{
    private int _calls;

    [Fact]
    public void AFadeInEasesTheAlphaStandsStillWhilePausedAndCallsBackOnce()
    {
        var overlay = GetOverlay("FadeToWhite");
        overlay.Show(eType.FADE_TO_WHITE, onFadedIn: () => _calls++);
        StepSeconds(0.25f);
        Assert.InRange(overlay.CurrentAlpha, 0.45f, 0.55f);

        // The paused second must add nothing to the fade. Only 0.25 + 0.3 = 0.55 unpaused seconds
        // pass in all, just enough to finish a fade that was half done at 0.25.
        PauseManager.Instance.Pause();
        StepSeconds(1f);
        Assert.InRange(overlay.CurrentAlpha, 0.45f, 0.55f);
        PauseManager.Instance.Resume();
        StepSeconds(0.3f);

        Assert.Equal((1f, 1), (overlay.CurrentAlpha, _calls));
        Assert.Same(overlay, GetOverlay("FadeToWhite"));
    }

    [Fact]
    public void ADimmingShadeFadesInToTheOpacityItWasDrawnWith()
    {
        var overlay = GetOverlay("Dim");
        overlay.Show(eType.DIM_BACKGROUND);
        StepSeconds(0.6f);

        Assert.Equal(1f, overlay.CurrentAlpha, 0.001f);
        // CurrentAlpha is relative to the template's own opacity: at 1 the material stands at 0xb3
        // / 255, about 0.70, and not fully opaque.
        Assert.Equal(0xb3 / 255f, overlay.GetComponentInChildren<Renderer>()!.Material.Color.A, 0.01f);
    }

    [Fact]
    public void HidingANeverShownOverlayDestroysItWithoutCallingBack()
    {
        GetOverlay("default").Hide(onFadedOut: () => _calls++);
        Step();

        Assert.True(IsOverlayNull("default"));
        Assert.Equal(0, _calls);
    }

    [Fact]
    public void AnInstantHideClearsAtOnceAndEndsOnTheNextFrame()
    {
        var overlay = GetOverlay("PayoffWhite");
        overlay.Show(eType.FADE_TO_WHITE, fadeInTime: 0f);
        Assert.Equal(1f, overlay.CurrentAlpha);

        // With no fade time the alpha drops during the call itself, while the callback and the
        // removal are checked after two frames.
        overlay.Hide(onFadedOut: () => _calls++, fadeOutTime: 0f);
        Assert.Equal(0f, overlay.CurrentAlpha);
        Step(2);

        Assert.Equal(1, _calls);
        Assert.True(IsOverlayNull("PayoffWhite"));
    }

    [Fact]
    public void ALiftedObjectStandsInFrontUntilTheFadeOutGivesItsLayerAndDepthBack()
    {
        var item = new SceneObject("Button") { Layer = Layers.UI };
        item.Transform.Position = new System.Numerics.Vector3(0, 0, 10);
        var overlay = GetOverlay("SelectionOverlay");
        overlay.Show([item], eType.DIM_BACKGROUND, overlayDepth: -20f, overlayLayer: Layers.Default, easeType: InterpolationEaseInOutType.Quad);

        // The lifted item moves from depth 10 to -15: the overlay's -20 is added, and a further 5
        // puts the item in front.
        Assert.Equal((Layers.Default, 10f - 20f - 5f), (item.Layer, item.Transform.Position.Z));

        overlay.Hide();
        // The layer and depth come back through the fade-out, so the test waits for it to end
        // before reading them.
        StepSeconds(1.2f);
        Assert.Equal((Layers.UI, 10f), (item.Layer, item.Transform.Position.Z));
    }

    [Theory]
    [InlineData("UI", TouchPriority.Interface6)]
    [InlineData("Default", TouchPriority.Medium)]
    [InlineData(null, TouchPriority.Interface6)]
    public void ABlockingOverlayTakesTouchesAtThePriorityOfItsLayer(string? layer, TouchPriority expected)
    {
        var overlay = GetOverlay("blocker");
        // A null layer name means that no layer is passed, and the blocker must then take the same
        // priority as on the UI layer.
        overlay.Show(eType.DIM_BACKGROUND_TOUCH_BLOCKER, overlayLayer: layer is null ? null : Layers.Find(layer));

        Assert.Equal(expected, overlay.GetComponentInChildren<TouchBlocker>()!.Priority);
    }

    [Fact]
    public void EveryKindHasATemplateAndAnUnknownKindDims()
    {
        foreach (var path in new OverlayController().OVERLAY_TEMPLATE_PATH.Values)
        {
            Assert.NotNull(Resources.Load<SceneObject>(path));
        }

        var overlay = GetOverlay("odd");
        overlay.Show((eType)42);
        // Only the start of the name is compared, so a suffix on the instance's name does not
        // matter.
        Assert.StartsWith("DimBackground", overlay.Transform.GetChild(0).SceneObject.Name, StringComparison.Ordinal);
    }
}
