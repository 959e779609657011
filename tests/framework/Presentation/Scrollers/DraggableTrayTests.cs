using Tolvo.UI.Scrollers;
using Tolvo.UI.Scrollers.Draggable;

namespace Tolvo.Tests.Presentation.Scrollers;

public sealed class DraggableTrayTests : ScrollerTest
{
    /// <summary>Where Item01 of a tray of 20 shows.</summary>
    private static readonly Vector2 SecondItem = Centre + new Vector2(-50f, 0f);

    private DraggableScrollItemController Draggable(Action<DraggableScrollItemController>? setUp = null, int items = 20) =>
        Tray<DraggableScrollItemController, DraggableScrollDataItem>(items, controller =>
        {
            controller.ItemContainersManager = new SceneObject("Dragged").AddComponent<DraggableItemContainerManager>();
            setUp?.Invoke(controller);
        });

    private static DraggableItemContainer ContainerShowing(ScrollItemController tray, int dataIndex) =>
        tray.ItemContainers[Array.IndexOf(tray.ScrollItemReferenceIndex, dataIndex)].GetComponent<DraggableItemContainer>()!;

    [Theory]
    [InlineData(29f, false)]
    [InlineData(31f, true)]
    public void AFingerMovingFarEnoughAcrossTheTrayPullsTheItemOutAndACopyTakesItsPlace(float up, bool pulled)
    {
        var tray = Draggable(controller => controller.AutoDestroyDraggableItemContainer = false);
        var dragged = ContainerShowing(tray, 1);
        var outs = 0;
        Action<DraggableItemContainer> count = _ => outs++;
        dragged.OnItemDraggedOut += count;
        dragged.OnItemDraggedOut += count;

        Host.Press(SecondItem);
        Host.Move(SecondItem + new Vector2(0f, up));

        Assert.Equal((pulled ? 1 : 0, pulled), (outs, dragged.HasBeenCloned));
        if (!pulled)
        {
            return;
        }

        Host.Move(SecondItem + new Vector2(40f, up + 20f));
        Assert.Equal(1, outs);
        var copy = ContainerShowing(tray, 1);
        Assert.NotSame(dragged, copy);
        Assert.Same(copy.SceneObject, dragged.TrayPair);
        Assert.Equal("Item01", copy.ItemID);
        Assert.Same(copy.Item, tray.ScrollData!.ComponentList[1].ToBeDisplayed);
        Assert.Equal(-0.01f, dragged.Transform.LocalPosition.Z, 4);
        Assert.True(Vector2.Distance(new Vector2(-10f, up + 20f), dragged.Transform.Position.XY) < 0.001f);
        Assert.Equal(-50f, copy.Transform.Position.X, 3);

        Host.Release(SecondItem + new Vector2(40f, up + 20f));
        Assert.True(dragged.IsReadyForDestruction);
        Assert.True(dragged.SceneObject.Exists());
    }

    [Fact]
    public void LettingGoOfAPulledOutItemDestroysItAndLeavesTheCopyInTheTray()
    {
        var tray = Draggable();
        var dragged = ContainerShowing(tray, 1);

        Host.Press(SecondItem);
        Host.Move(SecondItem + new Vector2(0f, 60f));
        Host.Release(SecondItem + new Vector2(0f, 60f));
        Step();

        Assert.False(dragged.Exists());
        Assert.Empty(tray.ItemContainersManager!.CurrentDraggableItemContainers);
        Assert.Equal(10, tray.ItemContainers.Count(container => container.Exists()));
        var copy = ContainerShowing(tray, 1);
        Assert.True(copy.Item!.IsActiveSelf);
    }

    [Fact]
    public void AnItemThatIsNotDraggableStaysInItsTray()
    {
        var tray = Draggable();
        ((DraggableScrollDataItem)tray.ScrollData!.ComponentList[1]).IsDraggable = false;
        var container = ContainerShowing(tray, 1);

        Host.Press(SecondItem);
        Host.Move(SecondItem + new Vector2(0f, 60f));
        Host.Release(SecondItem + new Vector2(0f, 60f));

        Assert.False(container.HasBeenCloned);
        Assert.Same(container, ContainerShowing(tray, 1));
    }

    [Theory]
    [InlineData(true, -350f, true)]
    [InlineData(false, -350f, false)]
    [InlineData(false, -50f, true)]
    public void TouchesOutsideTheClippingRangeAreRefusedOnlyWhenTheTrayAsksSo(bool outOfBounds, float x, bool claimed)
    {
        var tray = Draggable(controller => controller.HandleTouchesOutOfBounds = outOfBounds);
        var container = ContainerShowing(tray, 0);
        container.Transform.Position = container.Transform.Position with { X = x };

        Assert.Equal(claimed, container.OnTouchBegan(new TouchInput.TouchEvent(0, Centre + new Vector2(x, 0f), Vector2.Zero, 0f, 1, TouchPhase.Began)));
    }

    [Fact]
    public void ACancelledDragEndsAsAFailureAndADroppedItemTakesItsLoadedObjectsColliderAsABox()
    {
        var tray = Draggable(controller => controller.AutoDestroyDraggableItemContainer = false);
        var dragged = ContainerShowing(tray, 1);
        ItemContainerTouchSubStates? ended = null;
        tray.RegisterObserver(new Watcher(() => ended ??= dragged.TouchState == ItemContainerTouchStates.TouchEnd ? dragged.TouchSubState : null));
        Host.Press(SecondItem);
        Host.Move(SecondItem + new Vector2(0f, 60f));

        dragged.CancelDragging();
        Assert.Equal(ItemContainerTouchSubStates.TouchFail, ended);

        var loaded = new SceneObject("Shell");
        loaded.AddComponent<SphereCollider>().Radius = 20f;
        var dropped = new SceneObject("Dropped").AddComponent<DroppedItem>();
        Assert.True(dropped.InitializeLoadedItem(loaded, "shell"));
        var box = dropped.GetComponent<BoxCollider>()!;
        Assert.Equal((new Vector3(40f), Vector3.Zero), (box.Size, box.Center));
        Assert.NotNull(dropped.GetComponent<TransformableController>());
        Assert.Same(dropped.Transform, loaded.Transform.Parent);
    }

    private sealed class Watcher(Action heard) : Tolvo.Core.IObserver
    {
        public void OnNotify(Tolvo.Core.ISubject subject, object? args) => heard();
    }
}
