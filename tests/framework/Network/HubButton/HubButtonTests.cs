/*
 * Tests the button's components on bare scene objects, without launching a flow or loading a
 * template. MakeButton wires a button, its panel and its sparkle together on one object, and the
 * tests then call the initialization, cycle or effect methods directly. The flash is followed
 * frame by frame through the material's _FlashAmount. The corner pin is tested on a small
 * hierarchy of its own, where activating the root does the placing.
 */
using Tolvo.Saving;
using Tolvo.TolvoNetwork.Hub.Button;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonConfig;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonService;

namespace Tolvo.Tests.Network.HubButton;

/// <summary>The button's own pieces: where it rests, where its icons start, its flash and its corner pin.</summary>
public sealed class HubButtonTests : EngineTest
{
    /// <summary>
    /// The offset is a percentage of the button's own position: "10,20" takes 10% off 200 and 20%
    /// off -100, giving 180 and -80. The hidden difference takes up that move along the slide axis,
    /// so 180 + 320 equals the former 200 + 300, and the other axis becomes 0. "0,0" therefore
    /// moves nothing but still clears the other axis, while "10" lacks a second number and leaves
    /// both vectors as they were.
    /// </summary>
    [Theory]
    [InlineData(TolvoNetworkHubButtonUIPanel.eSlideAxis.HORIZONTAL, "10,20", 180f, -80f, 320f, 0f)]
    [InlineData(TolvoNetworkHubButtonUIPanel.eSlideAxis.VERTICAL, "10,20", 180f, -80f, 0f, 20f)]
    [InlineData(TolvoNetworkHubButtonUIPanel.eSlideAxis.HORIZONTAL, "0,0", 200f, -100f, 300f, 0f)]
    [InlineData(TolvoNetworkHubButtonUIPanel.eSlideAxis.HORIZONTAL, "10", 200f, -100f, 300f, 40f)]
    public void TheOffsetMovesTheButtonTowardItsParentsOriginAndItsHiddenPlaceWithIt(
        TolvoNetworkHubButtonUIPanel.eSlideAxis axis, string offset, float x, float y, float hiddenX, float hiddenY)
    {
        var button = MakeButton(out var panel, out _);
        // The position has to be set before InitializeButton, which works out the offset from it;
        // the depth of -5 must come through unchanged.
        button.Transform.LocalPosition = new Vector3(200f, -100f, -5f);
        (panel.m_CustomSlideAxis, panel.HiddenPositionDiff) = (axis, new Vector3(300f, 40f, 0f));

        button.InitializeButton(LocationEntry.Empty with { ButtonOffsetPercentage = offset }, "MainMenu");

        Assert.Equal(new Vector3(x, y, -5f), button.Transform.LocalPosition);
        Assert.Equal(new Vector3(hiddenX, hiddenY, 0f), panel.HiddenPositionDiff);
        Assert.Equal(offset == "10", Problems.Any(problem => problem.Contains("'10'", StringComparison.Ordinal)));
    }

    /// <summary>
    /// There are five apps, so a saved position of 7 is out of range and gives 0, not the 3 held in
    /// memory. ResumeCycle otherwise takes the saved position, SessionCycle the one in memory, and
    /// NoCycle starts at 0.
    /// </summary>
    [Theory]
    [InlineData("ResumeCycle", 7, 3, 0)]
    [InlineData("ResumeCycle", 3, 1, 3)]
    [InlineData("SessionCycle", 3, 4, 4)]
    [InlineData("NoCycle", 3, 4, 0)]
    public void TheCycleTypeChoosesWhereTheIconsStart(string cycle, int saved, int inMemory, int start)
    {
        TolvoNetworkHubButtonManager.Instance.Configuration = DataAsset.Create<TolvoNetworkHubButtonConfiguration>();
        TolvoNetworkHubButtonManager.Instance.Configuration.LoadFromJsonString($$"""
            { "CycleType": "{{cycle}}", "Apps": ["A", "B", "C", "D", "E"] }
            """);
        // The saved and in-memory positions differ in each row, so the result tells which one was
        // used.
        SaveManager.Instance.Save(TolvoNetworkHubButton.AppPositionSaveKey, saved);
        TolvoNetworkHubButton.CurrentImageIndex = inMemory;

        MakeButton(out _, out _).LoadCycleSettings();

        Assert.Equal(start, TolvoNetworkHubButton.CurrentImageIndex);
    }

    [Fact]
    public void TheFlashRisesOverHalfASecond_AsksForTheIconNearItsPeak_AndDropsAtOnce()
    {
        var button = MakeButton(out _, out var sparkle);
        var material = sparkle.RendererMaterial!;
        var switches = new List<float>();
        // Notes how bright the flash is each time the effect asks for another icon.
        button.StatusHolder.HubButtonStatusChanged = status =>
        {
            if (status == TolvoNetworkHubButtonStatus.SWITCH_ICON)
            {
                switches.Add(material.GetFloat("_FlashAmount"));
            }
        };

        sparkle.StartEffect();
        Step();
        var first = material.GetFloat("_FlashAmount");
        // Stopping with false lets the flash under way run to its peak; it only keeps another from
        // following.
        sparkle.StopEffect(false);
        var flashes = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            flashes.Add(material.GetFloat("_FlashAmount"));
        }

        // A linear rise to 0.7 in half a second is about 0.0233 a frame at 60 frames a second. The
        // peak then comes on frame 30, the 29th pass of the loop, which leaves one pass to see the
        // zero.
        Assert.InRange(first, 0.022f, 0.025f);
        Assert.Equal(0.7f, flashes.Max(), 3);
        // The flash is at 0.6 or more on frames 26 to 30, so about five requests are expected,
        // with one to spare either way.
        Assert.InRange(switches.Count, 4, 6);
        Assert.All(switches, flash => Assert.InRange(flash, 0.6f, 0.7001f));
        Assert.Equal(0f, flashes[^1]);
        // Skips the rise and the peak itself; the very next frame must already be 0, with no fade.
        Assert.Equal(0f, flashes.SkipWhile(flash => flash < 0.69f).Skip(1).First());
    }

    [Fact]
    public void AStoppedEffectEndsItsFlashOnlyWhenTheAnimationStopsToo()
    {
        var effect = MakeButton(out _, out var sparkle).GetComponent<TolvoNetworkHubButtonUISparkle>()!;
        sparkle.StartEffect();
        Step(3);

        effect.StopEffect(true);
        Step();

        // Three frames bring the flash to about 0.07, so a value above 0.05 shows that
        // StopEffect(true) did not reset it.
        Assert.True(sparkle.RendererMaterial!.GetFloat("_FlashAmount") > 0.05f);
    }

    /// <summary>
    /// The art is 120 by 80, so the container moves by half of that, 60 and 40, away from the named
    /// corner: BOTTOM_LEFT gives positive values and TOP_RIGHT negative ones. An edge moves it on
    /// one axis, and an undefined value such as 9 on neither, though the depth is still taken from
    /// the art.
    /// </summary>
    [Theory]
    [InlineData(TolvoNetworkHubButtonUIAnchorScale.eScreenPosition.BOTTOM_LEFT, 60f, 40f)]
    [InlineData(TolvoNetworkHubButtonUIAnchorScale.eScreenPosition.TOP_RIGHT, -60f, -40f)]
    [InlineData(TolvoNetworkHubButtonUIAnchorScale.eScreenPosition.TOP_EDGE, 0f, -40f)]
    [InlineData((TolvoNetworkHubButtonUIAnchorScale.eScreenPosition)9, 0f, 0f)]
    public void TheContainerIsPinnedToACornerOrEdgeOfTheButtonsFrame(TolvoNetworkHubButtonUIAnchorScale.eScreenPosition corner, float x, float y)
    {
        var root = new SceneObject("Button");
        var container = new SceneObject("Container", root.Transform);
        var art = new SceneObject("Art", root.Transform);
        art.Transform.LocalScale = new Vector3(120f, 80f, 1f);
        art.Transform.Position = new Vector3(0f, 0f, -7f);
        // Kept inactive until the fields are assigned, because activation triggers the placement
        // and needs them.
        root.SetActive(false);
        var anchor = root.AddComponent<TolvoNetworkHubButtonUIAnchorScale>();
        (anchor.m_ScreenPosition, anchor.m_TolvoNetworkHubButtonContainer, anchor.m_TolvoNetworkHubButtonTransform) =
            (corner, container.Transform, art.Transform);

        root.SetActive(true);

        Assert.Equal(new Vector3(x, y, -7f), container.Transform.LocalPosition);
    }

    /// <summary>A bare button with its panel and flash on one object, as the templates put them.</summary>
    private static TolvoNetworkHubButton MakeButton(out TolvoNetworkHubButtonUIPanel panel, out TolvoNetworkHubButtonUISparkle sparkle)
    {
        // The object stays inactive until the references between button, panel and sparkle are set
        // in both directions, so the components wake up fully wired. InitializeButton is left to
        // the caller.
        var root = new SceneObject("HubButton");
        root.SetActive(false);
        var renderer = root.AddComponent<MeshRenderer>();
        var button = root.AddComponent<TolvoNetworkHubButton>();
        panel = root.AddComponent<TolvoNetworkHubButtonUIPanel>();
        sparkle = root.AddComponent<TolvoNetworkHubButtonUISparkle>();
        (button.m_TolvoNetworkHubButtonUIPanel, button.m_TolvoNetworkHubButtonUIEffect, button.m_ButtonRenderer) = (panel, sparkle, renderer);
        (panel.m_TolvoNetworkHubButton, sparkle.m_Renderer) = (button, renderer);
        root.SetActive(true);
        return button;
    }
}
