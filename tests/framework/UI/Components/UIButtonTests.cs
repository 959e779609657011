using Tolvo.Core;
using Tolvo.Telemetry;
using Tolvo.TouchInput.Components;
using Tolvo.UI;

namespace Tolvo.Tests.UI.Components;

public sealed class UIButtonTests : TouchControlTest
{
    private static readonly Vector2 Spot = new(300f, 300f);

    private readonly List<string> _heard = [];

    [Theory]
    [InlineData(0f, new[] { 310f }, "down:ButtonDown down:ButtonDown fire:ButtonFire")]
    [InlineData(0f, new[] { 500f, 310f }, "down:ButtonDown up:ButtonUp down:ButtonDown fire:ButtonFire")]
    [InlineData(0f, new[] { 500f }, "down:ButtonDown up:ButtonUp cancel:ButtonCancel")]
    [InlineData(20f, new[] { 330f, 310f }, "down:ButtonDown cancel:ButtonCancel up:ButtonUp")]
    public void ATouchPressesSlidesAndFiresOrCancels(float threshold, float[] moves, string heard)
    {
        var button = Button<UIButton>("Play");
        button.CancelThreshold = threshold;

        Host.Press(Spot);
        foreach (var x in moves)
        {
            Host.Move(Spot with { X = x });
        }

        Host.Release(Spot with { X = moves[^1] });

        Assert.Equal(heard, string.Join(' ', _heard));
        Assert.Equal(ButtonComponentState.ButtonIdle, button.ButtonComponentState);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnInactiveOrDisabledButtonRefusesThePress(bool isActive, bool isEnabled)
    {
        var button = Button<UIButton>("Play");
        (button.IsActive, button.IsEnabled) = (isActive, isEnabled);

        Host.Tap(Spot);

        Assert.Empty(_heard);
        Assert.Empty(button.TouchHandler!.ClaimedTouches);
    }

    [Theory]
    [InlineData(true, "Map.Play_Tapped")]
    [InlineData(false, "Play_Tapped")]
    public void AFiredButtonLogsItsTapUnderTheScreensContext(bool hasContext, string eventName)
    {
        var button = Button<UIButton>("Play");
        button.TelemetryEnabled = true;
        var logged = new EventRecorder();
        TolvoTelemetry.AddEventHandler(logged);
        if (hasContext)
        {
            TolvoTelemetry.StartContext(new TelemetryContext("Map", true));
        }

        Host.Tap(Spot);

        Assert.Equal([eventName], logged.Names);
        Assert.DoesNotContain(Problems, problem => problem.Contains("no context", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, "down up up")]
    [InlineData(false, "")]
    public void AButtonShowsItsLooksAndADisabledOneKeepsItsOwn(bool isEnabled, string looks)
    {
        var button = Button<LookingButton>("Play");
        (button.ButtonUpSpriteName, button.ButtonDownSpriteName, button.ButtonDisableSpriteName) = ("up", "down", "off");
        button.SetEnabled(isEnabled);
        button.Looks.Clear();

        Host.Tap(Spot);
        button.CancelButton();

        Assert.Equal(looks, string.Join(' ', button.Looks));
    }

    [Fact]
    public void CancellingByHandDropsTheFingerSoItsLiftFiresNothing()
    {
        var button = Button<UIButton>("Play");

        Host.Press(Spot);
        button.CancelButton();
        Host.Release(Spot);

        Assert.Equal("down:ButtonDown cancel:ButtonCancel", string.Join(' ', _heard));
    }

    [Fact]
    public void OtherPayloadsReachObserversAsTheyAre()
    {
        var button = Button<UIButton>("Play");

        button.NotifyObservers(7);

        Assert.Equal("7", string.Join(' ', _heard));
    }

    private T Button<T>(string name) where T : UIButton
    {
        var button = At(name, Spot).AddComponent<T>();
        button.ButtonDownResponse += () => _heard.Add("down");
        button.ButtonUpResponse += () => _heard.Add("up");
        button.ButtonFiredResponse += () => _heard.Add("fire");
        button.ButtonCancelResponse += () => _heard.Add("cancel");
        button.RegisterObserver(new Listener(this, button));
        Step();
        return button;
    }

    private sealed class LookingButton : UIButton
    {
        public List<string> Looks { get; } = [];

        public override void SwitchSprite(string? spriteName) => Looks.Add(spriteName ?? "");
    }

    private sealed class EventRecorder : IEventHandler
    {
        public List<string> Names { get; } = [];

        public void OnEventLogged(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted) =>
            Names.Add(eventName);
    }

    private sealed class Listener(UIButtonTests test, UIButton button) : IObserver
    {
        public void OnNotify(ISubject subject, object? args)
        {
            if (args is ButtonComponentState state)
            {
                test._heard[^1] += $":{button.ButtonComponentState}";
                Assert.Equal(state, button.ButtonComponentState);
            }
            else
            {
                test._heard.Add($"{args}");
            }
        }
    }
}
