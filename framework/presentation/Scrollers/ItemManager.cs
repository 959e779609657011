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

    [Saved] public ScrollData? ScrollData { get; set; }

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

    public virtual void OnButtonDown(UIButton button) => _downButton = button;

    public virtual void OnButtonUp(UIButton button) => _downButton = null;

    public virtual void OnScrollTouchMove(ScrollTouchController scrollTouchController)
    {
        if (_downButton.Exists())
        {
            _downButton.CancelButton();
        }

        _downButton = null;
    }

    public virtual void OnItemTouchBegin(ItemContainer itemContainer)
    {
    }

    public virtual void OnItemTouchTap(ItemContainer itemContainer)
    {
    }

    public virtual void OnItemTouchDrop(ItemContainer itemContainer)
    {
    }

    public virtual void OnItemTouchDrag(ItemContainer itemContainer)
    {
    }

    public virtual void OnItemTouchCancel(ItemContainer itemContainer)
    {
    }

    public virtual void OnButtonFire(UIButton button)
    {
    }

    public virtual void OnScrollTouchBegin(ScrollTouchController scrollTouchController)
    {
    }

    public virtual void OnScrollTouchEnd(ScrollTouchController scrollTouchController)
    {
    }

    public virtual void OnScrollTouchCancel(ScrollTouchController scrollTouchController)
    {
    }

    public virtual void OnScrollSelectItem(ScrollDataItem? dataItem)
    {
    }

    public virtual void OnItemSnap(ScrollDataItem? dataItem)
    {
    }

    public virtual void OnScrollStarted(ScrollDataItem? dataItem)
    {
    }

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
