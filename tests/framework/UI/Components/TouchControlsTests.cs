using Tolvo.Core;
using Tolvo.TouchInput.Components;
using Tolvo.UI;
using Tolvo.UI.UIButtonEffects;

namespace Tolvo.Tests.UI.Components;

public sealed class TouchControlsTests : TouchControlTest
{
    private static readonly Vector2 Spot = new(300f, 300f);

    private readonly List<object?> _heard = [];

    [Fact]
    public void AGroupKeepsOnlyTheFiredToggleOn()
    {
        var toggles = Enumerable.Range(1, 3).Select(id => Toggle(id, new Vector2(200f + 150f * id, 300f))).ToArray();
        var group = new SceneObject("Group").AddComponent<ToggleButtonGroup>();
        group.ToggleButtons.AddRange(toggles);
        group.RegisterObserver(new Recorder(_heard));
        Step();

        Host.Tap(new Vector2(500f, 300f));
        Assert.Equal([false, true, false], toggles.Select(toggle => toggle.ButtonOn));
        Host.Tap(new Vector2(500f, 300f));

        Assert.Equal([false, true, false], toggles.Select(toggle => toggle.ButtonOn));
        Assert.Equal([2, 2], _heard);
    }

    [Fact]
    public void AToggleFlipsOnEachFireAndNotOnACancel()
    {
        var toggle = Toggle(1, Spot);
        toggle.SetButtonOn(false);
        toggle.RegisterObserver(new Recorder(_heard));

        Host.Press(Spot);
        Host.Move(Spot with { X = 600f });
        Host.Release(Spot with { X = 600f });
        Assert.False(toggle.ButtonOn);
        Host.Tap(Spot);

        Assert.True(toggle.ButtonOn);
        Assert.False(toggle.IsTouchLocked);
        Assert.Equal(
            [ButtonComponentState.ButtonDown, ButtonComponentState.ButtonUp, ButtonComponentState.ButtonCancel,
                ButtonComponentState.ButtonDown, ButtonComponentState.ButtonFire], _heard);
    }

    [Theory]
    [InlineData(1.7f, 1f, 100f)]
    [InlineData(-0.2f, 0f, -100f)]
    [InlineData(0.25f, 0.25f, -50f)]
    public void ASliderClampsItsRatioAndPlacesItsHandle(float ratio, float stored, float handleX)
    {
        var slider = Slider(isHorizontal: true);

        slider.Ratio = ratio;

        Assert.Equal(stored, slider.Ratio);
        Assert.Equal(10f + 20f * stored, slider.CurrentValue, 4);
        Assert.Equal(handleX, slider.Slider!.LocalPosition.X, 3);
        slider.CurrentValue = 10f;
        Assert.Equal(0f, slider.Ratio);
    }

    [Fact]
    public void ASliderFollowsTheFinger()
    {
        var slider = Slider(isHorizontal: true);

        Host.Press(Centre + new Vector2(50f, 0f));
        Assert.Equal(0.75f, slider.Ratio, 3);
        Host.Move(Centre + new Vector2(-300f, 0f));

        Assert.Equal(0f, slider.Ratio);
        Assert.Equal(10f, _heard[^1]);
    }

    [Fact]
    public void ADirectionalButtonPressesOneHalfAtATimeAndFiresNothing()
    {
        var left = Button("Left", new Vector2(100f, 100f));
        var right = Button("Right", new Vector2(100f, 250f));
        var area = At("Pad", Spot, size: 200f).AddComponent<UIDirectionalButton>();
        (area.ButtonLeft, area.ButtonRight) = (left, right);
        Step();

        Host.Press(Spot - new Vector2(50f, 0f));
        Host.Move(Spot + new Vector2(50f, 0f));
        Host.Release(Spot + new Vector2(50f, 0f));

        Assert.Equal(["Left down", "Right cancel", "Left cancel", "Right down", "Right cancel"], _heard);
        Assert.Equal(UIButtonDirection.None, area.CurrentDirection);
    }

    [Fact]
    public void AScaleEffectShrinksWhileHeldAndComesBackWhenCancelled()
    {
        var button = Button("Play", Spot);
        button.CancelThreshold = 20f;
        var effect = button.SceneObject.AddComponent<UIButtonScaleAndOffsetEffect>();
        var downScale = typeof(UIButtonScaleEffect).GetField(
            "_downScale", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        downScale.SetValue(effect, new Vector3(0.9f));
        Step();

        Host.Press(Spot);
        Assert.Equal(new Vector3(0.9f), button.Transform.LocalScale);
        Host.Move(Spot + new Vector2(40f, 0f));

        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    private UIToggleButton Toggle(int id, Vector2 at)
    {
        var toggle = At($"Toggle{id}", at).AddComponent<UIToggleButton>();
        toggle.UIButtonID = id;
        return toggle;
    }

    private UIButton Button(string name, Vector2 at)
    {
        var button = At(name, at).AddComponent<UIButton>();
        button.ButtonDownResponse += () => _heard.Add(name + " down");
        button.ButtonCancelResponse += () => _heard.Add(name + " cancel");
        button.ButtonFiredResponse += () => _heard.Add(name + " fire");
        return button;
    }

    /// <summary>Bounds at -100 and 100 around the screen's middle, for values from 10 to 30.</summary>
    private UISlider Slider(bool isHorizontal)
    {
        var slider = Build($$"""
            UISlider:
              {minBound: ./Min, maxBound: ./Max, slider: ./Handle, minValue: 10, maxValue: 30, isHorizontal: {{isHorizontal}}}
            BoxCollider2D: {size: [400, 100]}
            children:
              Min: {position: [-100, 0]}
              Max: {position: [100, 0]}
              Handle: {}
            """).GetComponent<UISlider>()!;
        slider.RegisterObserver(new Recorder(_heard));
        Step();
        return slider;
    }

    private sealed class Recorder(List<object?> heard) : IObserver
    {
        public void OnNotify(ISubject subject, object? args) => heard.Add(args);
    }
}
