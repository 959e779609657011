using Tolvo.Core;
using Tolvo.TouchInput.Components;

namespace Tolvo.UI.Scrollers;

/// <summary>
/// Listens to a scroller and turns what it hears into named hooks for the screen that shows it. Scrolling cancels a button
/// held inside an item.
/// </summary>
public class ItemManager : SubjectObserver
{
    private UIButton? _downButton;
    private ItemContainerTouchSubStates _lastItemContainerSubState;

    /// <summary>The items of the scroller this listens to.</summary>
    [Saved] public ScrollData? ScrollData { get; set; }

    /// <summary>Turns what a scroller tells of its touch area, containers, buttons or scroll into the matching hook.</summary>
    public override void OnNotify(ISubject subject, object? args)
    {
        if (subject is not BaseItemController controller || args is null)
        {
            return;
        }

        switch (args)
        {
            case ScrollTouchController area:
                OnScrollArea(area);
                break;
            case ItemContainer container:
                OnContainer(container);
                break;
            case UIButton button:
                OnButton(button);
                break;
            case ScrollItemNotifyState state:
                OnScrollState(controller, state);
                break;
        }
    }

    /// <summary>Called when a button inside an item is pressed; remembers it, so that scrolling can cancel it.</summary>
    public virtual void OnButtonDown(UIButton button) => _downButton = button;

    /// <summary>Called when a button inside an item is released or cancelled.</summary>
    public virtual void OnButtonUp(UIButton button) => _downButton = null;

    /// <summary>Called as the content is dragged; cancels a button held inside an item.</summary>
    public virtual void OnScrollTouchMove(ScrollTouchController scrollTouchController)
    {
        if (_downButton.Exists())
        {
            _downButton.CancelButton();
        }

        _downButton = null;
    }

    /// <summary>Called when a finger lands on an item; this base does nothing.</summary>
    public virtual void OnItemTouchBegin(ItemContainer itemContainer)
    {
    }

    /// <summary>Called when an item is tapped; this base does nothing.</summary>
    public virtual void OnItemTouchTap(ItemContainer itemContainer)
    {
    }

    /// <summary>Called when a dragged item is let go; this base does nothing.</summary>
    public virtual void OnItemTouchDrop(ItemContainer itemContainer)
    {
    }

    /// <summary>Called as an item is dragged out of its place; this base does nothing.</summary>
    public virtual void OnItemTouchDrag(ItemContainer itemContainer)
    {
    }

    /// <summary>Called when a touch on an item ends as neither tap nor drop; this base does nothing.</summary>
    public virtual void OnItemTouchCancel(ItemContainer itemContainer)
    {
    }

    /// <summary>Called when a button inside an item fires; this base does nothing.</summary>
    public virtual void OnButtonFire(UIButton button)
    {
    }

    /// <summary>Called when a finger lands on the scroll area; this base does nothing.</summary>
    public virtual void OnScrollTouchBegin(ScrollTouchController scrollTouchController)
    {
    }

    /// <summary>Called when a drag of the content ends; this base does nothing.</summary>
    public virtual void OnScrollTouchEnd(ScrollTouchController scrollTouchController)
    {
    }

    /// <summary>Called when a touch of the scroll area ends without a scroll or an item touch; this base does nothing.</summary>
    public virtual void OnScrollTouchCancel(ScrollTouchController scrollTouchController)
    {
    }

    /// <summary>Called with the newly selected item; this base does nothing.</summary>
    public virtual void OnScrollSelectItem(ScrollDataItem? dataItem)
    {
    }

    /// <summary>Called with the item snapped to the centre; this base does nothing.</summary>
    public virtual void OnItemSnap(ScrollDataItem? dataItem)
    {
    }

    /// <summary>Called with the selected item when an automatic scroll starts; this base does nothing.</summary>
    public virtual void OnScrollStarted(ScrollDataItem? dataItem)
    {
    }

    /// <summary>Called when a scroll has come to rest; this base does nothing.</summary>
    public virtual void OnScrollFinished()
    {
    }

    private void OnScrollArea(ScrollTouchController area)
    {
        switch (area.TouchState, area.TouchSubState)
        {
            case (ScrollTouchStates.TouchStart, _):
                _lastItemContainerSubState = ItemContainerTouchSubStates.TouchFail;
                OnScrollTouchBegin(area);
                break;
            case (ScrollTouchStates.TouchMove, ScrollTouchSubStates.TouchScroll):
                OnScrollTouchMove(area);
                break;
            case (ScrollTouchStates.TouchEnd, ScrollTouchSubStates.TouchScroll):
                OnScrollTouchEnd(area);
                break;
            case (ScrollTouchStates.TouchEnd, _) when _lastItemContainerSubState == ItemContainerTouchSubStates.TouchFail:
                OnScrollTouchCancel(area);
                break;
        }
    }

    private void OnContainer(ItemContainer container)
    {
        _lastItemContainerSubState = container.TouchSubState;
        switch (container.TouchState, container.TouchSubState)
        {
            case (ItemContainerTouchStates.TouchStart, _):
                OnItemTouchBegin(container);
                break;
            case (ItemContainerTouchStates.TouchMove, ItemContainerTouchSubStates.TouchDrag):
                OnItemTouchDrag(container);
                break;
            case (ItemContainerTouchStates.TouchEnd, ItemContainerTouchSubStates.TouchTap):
                OnItemTouchTap(container);
                break;
            case (ItemContainerTouchStates.TouchEnd, ItemContainerTouchSubStates.TouchDrag):
                OnItemTouchDrop(container);
                break;
            case (ItemContainerTouchStates.TouchEnd, _):
                OnItemTouchCancel(container);
                break;
        }
    }

    private void OnButton(UIButton button)
    {
        switch (button.ButtonComponentState)
        {
            case ButtonComponentState.ButtonDown:
                OnButtonDown(button);
                break;
            case ButtonComponentState.ButtonUp or ButtonComponentState.ButtonCancel:
                OnButtonUp(button);
                break;
            case ButtonComponentState.ButtonFire:
                OnButtonFire(button);
                break;
        }
    }

    private void OnScrollState(BaseItemController controller, ScrollItemNotifyState state)
    {
        switch (state)
        {
            case ScrollItemNotifyState.ItemSelected:
                OnScrollSelectItem(controller.GetSelectedComponent());
                break;
            case ScrollItemNotifyState.ItemSnapped:
                OnItemSnap(controller.GetSelectedComponent());
                break;
            case ScrollItemNotifyState.ScrollFinished:
                OnScrollFinished();
                break;
            case ScrollItemNotifyState.ScrollStarted:
                OnScrollStarted(controller.GetSelectedComponent());
                break;
        }
    }
}
