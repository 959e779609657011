using Tolvo.Telemetry;
using Tolvo.UI;
using Tolvo.UI.Scrollers;

namespace Tolvo.Tests.Presentation.Scrollers;

public sealed class ItemContainerTests : ScrollerTest
{
    /// <summary>Where Item01 of a tray of 20 shows: the second container from the begin point.</summary>
    private static readonly Vector2 SecondItem = Centre + new Vector2(-50f, 0f);

    private (ScrollItemController Tray, HookRecorder Manager) Managed(bool detectButtons = false)
    {
        var tray = Tray(20, controller => (controller.DetectButtonsInItemContainer, controller.LogButtonEvents) = (detectButtons, true));
        var manager = new SceneObject("Manager").AddComponent<HookRecorder>();
        tray.RegisterObserver(manager);
        return (tray, manager);
    }

    private static UIButton ButtonIn(ScrollItemController tray, int dataIndex)
    {
        var shown = tray.ScrollData!.ComponentList[dataIndex].ToBeDisplayed!;
        var owner = new SceneObject("Button");
        owner.Transform.SetParent(shown.Transform, false);
        owner.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);
        owner.AddComponent<BoxCollider2D>().Size = new Vector2(80f);
        return owner.AddComponent<UIButton>();
    }

    [Fact]
    public void ATouchThatStaysOnAnItemIsATapAndTheManagerHearsItsBeginAndTap()
    {
        var (tray, manager) = Managed();

        Host.Press(SecondItem);
        Host.Release(SecondItem);

        Assert.Equal(["begin Item01", "tap Item01"], manager.Hooks.Where(hook => !hook.StartsWith("scroll", StringComparison.Ordinal)));
        Assert.Contains("container Item01 TouchEnd TouchTap", Heard);
        var container = tray.ItemContainers[1].GetComponent<ItemContainer>()!;
        Assert.Equal((ItemContainerTouchStates.TouchFail, ItemContainerTouchSubStates.TouchFail), (container.TouchState, container.TouchSubState));
    }

    [Fact]
    public void ATouchThatScrollsTheTrayEndsAsACancelledItemTouchAndAScrollEnd()
    {
        var (tray, manager) = Managed();

        Host.Press(SecondItem);
        Host.Move(SecondItem + new Vector2(-40f, 0f));
        Host.Move(SecondItem + new Vector2(-80f, 0f));
        Host.Release(SecondItem + new Vector2(-80f, 0f));

        Assert.DoesNotContain(manager.Hooks, hook => hook.StartsWith("tap", StringComparison.Ordinal));
        Assert.Equal(["begin Item01"], manager.Hooks.Where(hook => hook.StartsWith("begin", StringComparison.Ordinal)));
        Assert.Equal(["scroll begin", "begin Item01", "cancel Item01", "scroll end"], manager.Hooks);
    }

    [Fact]
    public void AButtonInsideAnItemFiresThroughTheTrayAndIsLoggedUnderTheItemOnlyWhenFired()
    {
        var (tray, manager) = Managed(detectButtons: true);
        var button = ButtonIn(tray, 1);
        tray.ResetScrollController();
        var logged = new EventRecorder();
        TolvoTelemetry.AddEventHandler(logged);
        Step();

        Host.Press(SecondItem);
        Host.Release(SecondItem);

        Assert.Equal(["Item01"], logged.Names);
        Assert.Contains("button down", manager.Hooks);
        Assert.Contains("button fire", manager.Hooks);
        Assert.Equal(Vector3.One, tray.ItemContainers[1].Transform.LocalScale);
    }

    [Fact]
    public void ScrollingCancelsAButtonHeldInsideAnItem()
    {
        var (tray, manager) = Managed(detectButtons: true);
        var fired = 0;
        ButtonIn(tray, 1).ButtonFiredResponse += () => fired++;
        tray.ResetScrollController();
        Step();

        Host.Press(SecondItem);
        Host.Move(SecondItem + new Vector2(-40f, 0f));
        Host.Move(SecondItem + new Vector2(-60f, 0f));
        Host.Release(SecondItem + new Vector2(-60f, 0f));

        Assert.Equal(0, fired);
        Assert.Contains("button up", manager.Hooks);
    }

    private sealed class HookRecorder : ItemManager
    {
        public List<string> Hooks { get; } = [];

        public override void OnItemTouchBegin(ItemContainer itemContainer) => Hooks.Add("begin " + itemContainer.ItemID);

        public override void OnItemTouchTap(ItemContainer itemContainer) => Hooks.Add("tap " + itemContainer.ItemID);

        public override void OnItemTouchCancel(ItemContainer itemContainer) => Hooks.Add("cancel " + itemContainer.ItemID);

        public override void OnScrollTouchBegin(ScrollTouchController scrollTouchController) => Hooks.Add("scroll begin");

        public override void OnScrollTouchEnd(ScrollTouchController scrollTouchController) => Hooks.Add("scroll end");

        public override void OnScrollTouchCancel(ScrollTouchController scrollTouchController) => Hooks.Add("scroll cancel");

        public override void OnButtonDown(UIButton button)
        {
            base.OnButtonDown(button);
            Hooks.Add("button down");
        }

        public override void OnButtonUp(UIButton button)
        {
            base.OnButtonUp(button);
            Hooks.Add("button up");
        }

        public override void OnButtonFire(UIButton button) => Hooks.Add("button fire");
    }

    private sealed class EventRecorder : IEventHandler
    {
        public List<string> Names { get; } = [];

        public void OnEventLogged(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted) => Names.Add(eventName);
    }
}
