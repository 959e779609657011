using Tolvo.UI.Scrollers;

namespace Tolvo.Tests.Presentation.Scrollers;

public sealed class ItemScrollerTests : ScrollerTest
{
    [Fact]
    public void ThePoolHoldsNoMoreContainersThanItemsNorMoreThanItMayAndKeepsItsDataWhenGivenNone()
    {
        var tray = Tray(3);
        Assert.Equal(3, tray.ItemContainers.Count);

        var data = tray.ScrollData;
        tray.ScrollData = null;
        Assert.Same(data, tray.ScrollData);

        tray.ScrollData = Data(tray.SceneObject, 12);
        Assert.Equal(10, tray.ItemContainers.Count);
        Assert.Equal(["ItemContainer0", "ItemContainer9"], new[] { tray.ItemContainers[0].Name, tray.ItemContainers[9].Name });
        Assert.Equal((0, 0), (tray.GetItemIndexByItemId("owl"), tray.GetItemIndexByItemId("Item00")));

        var empty = Tray(0, setUp: controller => controller.NbItemContainer = -5);
        Assert.Equal((0, 0), (empty.ItemContainers.Count, empty.NbItemContainer));
    }

    [Fact]
    public void ItemsAreLaidEdgeToEdgeFromTheBeginPointAndAHiddenItemTakesNoRoom()
    {
        var tray = Tray(3, setUp: controller => controller.EvenlySpaceNonScrollable = false);

        Assert.Equal([0, 1, 2], ShownInOrder(tray));
        Assert.Equal([-200f, -50f, 100f], new[] { 0, 1, 2 }.Select(i => PlaceOf(tray, i)));
        Assert.False(tray.IsScrollable);

        tray.ScrollData!.ComponentList[1].ShowInTray = false;
        tray.ResetScrollController();

        Assert.Equal(Vector3.Zero with { Z = 1f }, tray.ItemContainers[1].GetComponent<BoxCollider>()!.Size);
        Assert.Equal(-200f + 50f + 50f, PlaceOf(tray, 1));
    }

    [Fact]
    public void ContentShorterThanTheRangeIsSpreadEvenly()
    {
        var tray = Tray(3);

        // A range of 600 less 300 of items, over four gaps.
        Assert.Equal(75f, tray.PaddingPerItem);
        Assert.Equal([-175f, 0f, 175f], new[] { 0, 1, 2 }.Select(i => PlaceOf(tray, i)));
    }

    [Theory]
    [InlineData(false, new[] { 10, 11, 12, 13, 14, 15, 16, 17, 18, 19 })]
    [InlineData(true, new[] { 15, 16, 17, 18, 19, 0, 1, 2, 3, 4 })]
    public void TheDataWindowEndsAtTheLastItemOrWrapsRoundACarousel(bool loopable, int[] shown)
    {
        var tray = Tray(20, controller => controller.IsLoopable = loopable);

        tray.SnapToItem(15);

        Assert.Equal(shown, tray.ScrollItemReferenceIndex);
        Assert.Equal(-200f, PlaceOf(tray, 15), 3);
        if (!loopable)
        {
            // Item 18 at the begin point would leave room after the last item: it stops a padding inside the end point.
            tray.SnapToItem(18);
            Assert.Equal(300f - 50f - 50f, PlaceOf(tray, 19), 3);
        }
    }

    [Fact]
    public void TheSelectionFollowsTheCentrePointAndTellsObserversWhenItMoves()
    {
        var tray = Tray(20, controller => controller.FirstItemAtBegin = true);
        var selected = tray.SelectedIndex;

        tray.SnapToItem(5);
        Heard.Clear();
        tray.ScrollToNext();
        StepUntil(() => !tray.IsScrolling);

        Assert.Equal(1, Heard.Count(line => line == "ItemSelected"));
        Assert.Contains("ScrollStarted", Heard);
        Assert.Equal("ScrollFinished", Heard[^1]);
        Assert.NotEqual(selected, tray.SelectedIndex);
        // It stops in the frame that brings the item to the centre point, so within one frame's travel past it.
        Assert.InRange(PlaceOf(tray, tray.GetSelectedComponentIndex()), -1136f / 60f, 0f);
    }

    [Fact]
    public void SettingsKeepToTheirRangesAndReachTheBehaviour()
    {
        var tray = Tray(5, controller => controller.ScrollBehaviourType = ScrollItemBehaviour.Oneslide);

        (tray.ScrollThreshold, tray.Decceleration, tray.SnapSpeed, tray.ScrollVelocity) = (0.9f, -300f, -2f, -50f);

        Assert.Equal((0.5f, 300f, 0f, 50f), (tray.ScrollThreshold, tray.Decceleration, tray.SnapSpeed, tray.ScrollVelocity));
        var slide = Assert.IsType<Tolvo.UI.Scrollers.Behaviours.OneSlideScrollBehaviour>(tray.CurrentScrollBehaviour);
        Assert.Equal((0.5f, 50f), (slide.ScrollThreshold, slide.ScrollVelocity));
        Assert.Equal(0.5774f, tray.MaxScrollableAngleRatio, 4);
        slide.ScrollThreshold = 0f;
        Assert.Equal(0.01f, slide.ScrollThreshold);
    }

    [Fact]
    public void AnIndexPastATrayIsIgnoredButACarouselWrapsIt()
    {
        var tray = Tray(20);
        tray.ScrollTo(1136f, 25, true, false);
        Assert.False(tray.IsScrolling);

        var carousel = Tray(20, controller => controller.IsLoopable = true);
        carousel.SnapToItem(10);
        carousel.ScrollTo(1136f, 25, true, false);
        Assert.True(carousel.IsScrolling);
        Assert.Equal(0, carousel.CurrentScrollBehaviour!.ScrollToIndex);
    }

    [Theory]
    [InlineData(5, 4, 1, true, 1f)]
    [InlineData(5, 4, 2, true, -1f)]
    [InlineData(4, 3, 1, true, 0f)]
    [InlineData(5, 1, 3, false, 1f)]
    public void ACarouselGoesTheNearWayRoundWhenAskedForTheClosest(int items, int at, int to, bool closest, float towardsLater)
    {
        var carousel = Tray(items, controller => (controller.IsLoopable, controller.FirstItemAtBegin) = (true, false), width: 300f);
        carousel.SnapToItem(at);
        var behaviour = carousel.CurrentScrollBehaviour!;
        behaviour.ScrollDirectionModifier = 7f;

        carousel.ScrollTo(1136f, to, closest, false);

        // On a horizontal scroller, going towards later items moves the content left: a modifier of -1.
        Assert.Equal(towardsLater == 0f ? 7f : -towardsLater, behaviour.ScrollDirectionModifier);
    }

    [Fact]
    public void ALongAutomaticScrollRecyclesContainersAndKeepsTheItemsInOrder()
    {
        var tray = Tray(20);

        tray.ScrollTo(20000f, 17, true, false);
        StepUntil(() => !tray.IsScrolling);

        var shown = ShownInOrder(tray);
        Assert.Equal(Enumerable.Range(shown[0], 10), shown);
        Assert.Contains(17, shown);
        Assert.Equal(10, tray.ItemContainers.Count);
    }

    [Fact]
    public void ARebuildStartsTheScrollPositionAfreshSoTheNextScrollDoesNotJump()
    {
        var tray = Tray(20, controller => controller.FirstItemAtBegin = false);
        Host.Drag(Centre + new Vector2(200f, 0f), Centre + new Vector2(-200f, 0f), frames: 10);
        StepUntil(() => !tray.IsScrolling);

        tray.ResetScrollController();
        var before = ShownInOrder(tray).Select(i => PlaceOf(tray, i)).ToArray();
        tray.CurrentScrollBehaviour!.ScrollLoop(60f, upward: true);
        Step();

        var after = ShownInOrder(tray).Select(i => PlaceOf(tray, i)).ToArray();
        Assert.All(before.Zip(after), pair => Assert.InRange(pair.Second - pair.First, -1.1f, -0.9f));
    }
}
