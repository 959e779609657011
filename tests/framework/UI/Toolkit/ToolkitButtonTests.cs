/*
 * Covers toolkit buttons from the pointer to the events they raise, along with their stylers,
 * press effects and the configuration that overrides those effects. The Button helper builds a
 * button from YAML under the canvas and subscribes to its events, which all go into one list;
 * Presses then picks out the presses and releases. Configuration tests call TUIInitializer.Launch
 * before they touch the configuration.
 */
using Tolvo.UI;
using Tolvo.UI.ButtonEffects;
using Tolvo.UI.Initialization;

namespace Tolvo.Tests.UI.Toolkit;

public sealed class ToolkitButtonTests : EngineTest
{
    private static readonly Vector2 Centre = new(683f, 384f);
    /// <summary>
    /// Grows for the whole of a test and is never cleared, so later assertions include the earlier
    /// events. xUnit creates the class anew for each test case, so it starts empty.
    /// </summary>
    private readonly List<string> _heard = [];
    private readonly RectTransform _canvas;

    public ToolkitButtonTests()
    {
        _canvas = (RectTransform)SceneObject.Create<RectTransform>("Canvas").Transform;
        _canvas.SceneObject.AddComponent<InterfaceCanvas>();
        // The slide test moves 40 pixels, which is beyond this threshold but still inside a button
        // that reaches 50 from its centre.
        new SceneObject("EventSystem").AddComponent<TUIEventSystem>().PixelDragThreshold = 20;
    }

    [Fact]
    public void ATapRaisesPressedAndReleasedOnceAndASlideRaisesReleasedOnlyThroughTheClick()
    {
        var button = Button();

        Host.Tap(Centre);
        // Presses returns a new array, so this snapshot stays at two entries while the slide adds
        // two more to the list.
        var tap = Presses();
        Host.Drag(Centre, Centre + new Vector2(40f, 0f), frames: 4);

        Assert.Equal(["pressed", "released"], tap);
        Assert.Equal(["pressed", "released", "pressed", "released"], Presses());
        Assert.Equal(SelectionState.Normal, button.CurrentSelectionState);
    }

    [Fact]
    public void AButtonThatTakesNoInputRaisesNothingAndKeepsItsLabelsTint()
    {
        var button = Button();
        button.SetForegroundColors(ColorBlock.DefaultColorBlock with { NormalColor = Color.Red, DisabledColor = Color.Blue });
        // Lets the label settle on red first; otherwise a half-finished fade could be mistaken for
        // an effect of disabling the button. Blue appearing later would mean the disabled colour
        // had reached the label.
        StepSeconds(0.5f);
        button.SetInteractable(false);

        Host.Tap(Centre);
        StepSeconds(0.5f);

        Assert.Empty(_heard);
        Assert.Equal(Color.Red, button.Text!.Tint);
    }

    /// <summary>
    /// The third row closes its entry early and opens a second one for Android, giving two masks
    /// for one platform. The first, Text, wins and the button stays unstyled. The colours checked
    /// are those of the text, yet it is the Background mask that lets them through.
    /// </summary>
    [Theory]
    [InlineData("[Background]", true)]
    [InlineData("[Text]", false)]
    [InlineData("[Text]}, {platform: Android, mask: [Background]", false)]
    public void AStylerChangesAButtonOnlyWhenTheFirstMaskOfItsPlatformLetsTheBackgroundIn(string androidMask, bool isStyled)
    {
        // Doubled braces are literal ones here. The leading comma matters because the helper
        // splices this text into the middle of a YAML map.
        var button = Button($", platformSpecificStyleMasks: {{pairs: [{{platform: Android, mask: {androidMask}}}]}}");
        var style = DataAsset.Create<TUIStyleResource>();
        style.ButtonTextColors = ColorBlock.DefaultColorBlock with { NormalColor = Color.Green };

        button.SceneObject.AddComponent<ButtonStyler>().Style = style;

        Assert.Equal(isStyled, button.ForegroundColors.NormalColor == Color.Green);
    }

    [Fact]
    public void AnAdvertisementButtonIgnoresAPressForwardedWithoutARealOneButTakesARealTap()
    {
        var button = Button(kind: "TUIButtonAds");
        var forwarded = new PointerEventData(EventSystem.Current) { Position = Centre };

        // Calls the handlers directly, in the order a tap would, without any press going through
        // the host. An ordinary button would have no reason to tell the two apart.
        button.OnPointerEnter(forwarded);
        button.OnPointerDown(forwarded);
        button.OnPointerUp(forwarded);
        button.OnPointerClick(forwarded);
        var ignored = Presses();
        Host.Tap(Centre);

        Assert.Empty(ignored);
        Assert.Equal(["pressed", "released"], Presses());
    }

    [Fact]
    public void AScaleEffectShrinksByItsFactorWhilePressedAndGivesTheSizeBackOnRelease()
    {
        // The factor applies to the button's own scale of 2, giving 2 * 0.9 = 1.8. Starting from 1
        // would not show whether the release restores the former scale or simply sets 1.
        var button = Button(effects: "ScaleButtonEffect: {useScaleByFactor: true, scaleByFactor: 0.9}", scale: 2f);

        Host.Press(Centre);
        var pressed = button.Transform.LocalScale;
        Host.Release(Centre);

        Assert.Equal(new Vector3(1.8f), pressed);
        Assert.Equal(new Vector3(2f), button.Transform.LocalScale);
    }

    [Fact]
    public void AFlowEffectTakesTheActionThatTheConfigurationNamesAndKeepsItWhenTheEntryGoes()
    {
        TUIInitializer.Launch();
        // Built before the configuration is loaded, so it has to pick up the new action from the
        // load itself, whereas the later button finds it when it is built.
        var early = Button(effects: "FlowButtonEffect: {configID: Play, action: PLAY}").GetComponent<FlowButtonEffect>()!;

        TUIInitializer.Configuration!.LoadFromJsonString("""{"ButtonEffects": {"Play": {"FlowAction": "GO_ELSEWHERE"}, "": {}}}""");
        var late = Button(effects: "FlowButtonEffect: {configID: Play, action: PLAY}").GetComponent<FlowButtonEffect>()!;
        // This load replaces the earlier settings and does not merge with them: Play disappears
        // from the keys, but both effects keep the action they took from it.
        TUIInitializer.Configuration.LoadFromJsonString("""{"ButtonEffects": {"Other": {"FlowAction": ""}}}""");

        Assert.Equal("GO_ELSEWHERE", early.Action);
        Assert.Equal("GO_ELSEWHERE", late.Action);
        Assert.Equal(["Other"], TUIInitializer.Configuration.ButtonEffectsSettings.Keys);
    }

    /// <summary>
    /// In the first two rows the entry holds a boolean opposite to the button's own value, and it
    /// wins. A missing setting, or a string in its place, leaves that value as it was.
    /// </summary>
    [Theory]
    [InlineData("{\"UseAgeGate\": false}", true, false)]
    [InlineData("{\"UseAgeGate\": true}", false, true)]
    [InlineData("{\"FlowAction\": \"X\"}", true, true)]
    [InlineData("{\"UseAgeGate\": \"no\"}", true, true)]
    public void AGateSettingReplacesTheButtonsOwnOnlyWhenTheConfigurationGivesABoolean(string entry, bool own, bool expected)
    {
        TUIInitializer.Launch();
        TUIInitializer.Configuration!.LoadFromJsonString("{\"ButtonEffects\": {\"Play\": " + entry + "}}");

        TUIInitializer.Configuration.ButtonEffectsSettings["Play"].UseAgeGate(ref own);

        Assert.Equal(expected, own);
    }

    /// <summary>
    /// Leaves out the selected and deselected entries, which also land in the list.
    /// </summary>
    private string[] Presses() => [.. _heard.Where(heard => heard is "pressed" or "released")];

    /// <summary>
    /// In this raw string double braces insert a value and single ones are plain YAML. So
    /// buttonFields must begin with a comma to continue the button's map, while effects must be a
    /// complete top-level entry. The label takes no raycasts, which leaves the pointer to the
    /// button's image behind it.
    /// </summary>
    private TUIButton Button(string buttonFields = "", string effects = "", float scale = 1f, string kind = "TUIButton")
    {
        var owner = Build($$"""
            scale: [{{scale}}, {{scale}}, {{scale}}]
            RectTransform: {sizeDelta: [100, 100]}
            TUIImage: {}
            {{kind}}: {targetGraphic: .:TUIImage, text: ./Label:TUIText, defaultStyleMask: Default{{buttonFields}}}
            {{effects}}
            children:
              Label:
                RectTransform: {}
                TUIText: {raycastTarget: false}
            """);
        owner.Transform.SetParent(_canvas, keepWorldPose: false);
        var button = owner.GetComponent<TUIButton>()!;
        button.Selected += _ => _heard.Add("selected");
        button.Pressed += _ => _heard.Add("pressed");
        button.Released += _ => _heard.Add("released");
        button.Deselected += _ => _heard.Add("deselected");
        return button;
    }
}
