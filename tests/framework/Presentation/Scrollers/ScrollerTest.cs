using Tolvo.Cameras;
using Tolvo.Core;
using Tolvo.Tests.Presentation.Touch;
using Tolvo.UI.Scrollers;

namespace Tolvo.Tests.Presentation.Scrollers;

/// <summary>
/// A tray across the middle of the screen, from 300 left of the centre to 300 right, with items 100 wide named Item00,
/// Item01 and on, and a touch area over the range, just in front of them. What its observers hear is written down.
/// </summary>
public abstract class ScrollerTest : TouchTest
{
    protected ScrollerTest() => CameraManager.Instance.RegisterCamera(CameraManager.GUICameraName, MainCamera, applyAspect: false);

    protected List<string> Heard { get; } = [];

    protected ScrollItemController Tray(int items, Action<ScrollItemController>? setUp = null, bool vertical = false, float width = 100f) =>
        Tray<ScrollItemController, ScrollDataItem>(items, setUp, vertical, width);

    protected TController Tray<TController, TItem>(int items, Action<TController>? setUp = null, bool vertical = false, float width = 100f)
        where TController : ScrollItemController
        where TItem : ScrollDataItem
    {
        var root = new SceneObject("Tray");
        var controller = root.AddComponent<TController>();
        controller.IsVertical = vertical;
        controller.BeginClippingPoint = Point(root, "Begin", vertical ? new Vector3(0f, 300f, 0f) : new Vector3(-300f, 0f, 0f));
        controller.EndClippingPoint = Point(root, "End", vertical ? new Vector3(0f, -300f, 0f) : new Vector3(300f, 0f, 0f));
        setUp?.Invoke(controller);
        controller.Initialize(true);
        controller.RegisterObserver(new Listener(Heard));

        var area = new SceneObject("TouchArea");
        area.Transform.SetParent(root.Transform, false);

        // In front of the items, so it is offered each touch before the containers, which swallow theirs.
        area.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        area.AddComponent<BoxCollider2D>().Size = vertical ? new Vector2(120f, 600f) : new Vector2(600f, 120f);
        var touch = area.AddComponent<ScrollTouchController>();
        touch.ScrollItemController = controller;
        touch.RegisterObserver(controller);

        controller.ScrollData = Data<TItem>(root, items, width);
        Step();
        return controller;
    }

    protected static ScrollData Data(SceneObject root, int items, float width = 100f) => Data<ScrollDataItem>(root, items, width);

    protected static ScrollData Data<TItem>(SceneObject root, int items, float width = 100f)
        where TItem : ScrollDataItem
    {
        var data = new SceneObject("Data");
        data.Transform.SetParent(root.Transform, false);
        for (var i = 0; i < items; i++)
        {
            var item = new SceneObject($"Item{i:D2}");
            item.Transform.SetParent(data.Transform, false);
            var shown = new SceneObject($"Picture{i:D2}");
            shown.Transform.SetParent(item.Transform, false);
            shown.AddComponent<BoxCollider>().Size = new Vector3(width, 100f, 1f);
            var dataItem = item.AddComponent<TItem>();
            (dataItem.ItemID, dataItem.ToBeDisplayed) = ($"Item{i:D2}", shown);
        }

        return data.AddComponent<ScrollData>();
    }

    /// <summary>The data index shown by each container, left to right (top to bottom when vertical).</summary>
    protected static int[] ShownInOrder(ScrollItemController tray) => [.. tray.ItemContainers
        .Select((container, i) => (Place: tray.Axis(container.Transform.Position), Data: tray.ScrollItemReferenceIndex[i]))
        .OrderBy(each => tray.IsVertical ? -each.Place : each.Place).Select(each => each.Data)];

    /// <summary>Where the container showing that data index sits along the axis.</summary>
    protected static float PlaceOf(ScrollItemController tray, int dataIndex) =>
        tray.Axis(tray.ItemContainers[Array.IndexOf(tray.ScrollItemReferenceIndex, dataIndex)].Transform.Position);

    private static Transform Point(SceneObject root, string name, Vector3 position)
    {
        var point = new SceneObject(name).Transform;
        point.SetParent(root.Transform, false);
        point.Position = position;
        return point;
    }

    protected sealed class Listener(List<string> heard) : IObserver
    {
        public void OnNotify(ISubject subject, object? args) => heard.Add(args switch
        {
            ScrollItemNotifyState state => state.ToString(),
            ScrollTouchController area => $"area {area.TouchState} {area.TouchSubState}",
            ItemContainer container => $"container {container.ItemID} {container.TouchState} {container.TouchSubState}",
            _ => args?.ToString() ?? "none",
        });
    }
}
