using Tolvo.Core;

namespace Tolvo.UI.Scrollers.Draggable;

/// <summary>Shows what a draggable tray does, on two labels or in the log.</summary>
public class DraggableScrollItemControllerModuleExample : ItemManager
{
    private bool _isScrolling;

    /// <summary>The label that shows what happened to the last item touched; without it, lines go to the log.</summary>
    [Saved] public WorldText? SelectedItemId { get; set; }

    /// <summary>The label that shows what happened to the last button touched; without it, lines go to the log.</summary>
    [Saved] public WorldText? SelectedButtonId { get; set; }

    /// <summary>Shows the item whose touch began.</summary>
    public override void OnItemTouchBegin(ItemContainer itemContainer)
    {
        _isScrolling = false;
        Show(SelectedItemId, "Tap Begin: " + itemContainer.ItemID, "****** DraggableScrollItemControllerModuleExample, OnItemTouchBegin: " + itemContainer.ItemID);
    }

    /// <summary>Shows the item that was tapped.</summary>
    public override void OnItemTouchTap(ItemContainer itemContainer) =>
        Show(SelectedItemId, "Tap End: " + itemContainer.ItemID, "****** DraggableScrollItemControllerModuleExample, OnItemTouchTap: " + itemContainer.ItemID);

    /// <summary>Shows the item that was dropped.</summary>
    public override void OnItemTouchDrop(ItemContainer itemContainer) =>
        Show(SelectedItemId, "Drop: " + itemContainer.ItemID, "****** DraggableScrollItemControllerModuleExample, OnItemTouchDrop: " + itemContainer.ItemID);

    /// <summary>Shows, once a scroll, that the tap was cancelled.</summary>
    public override void OnScrollTouchMove(ScrollTouchController scrollTouchController)
    {
        base.OnScrollTouchMove(scrollTouchController);
        if (!_isScrolling)
        {
            _isScrolling = true;
            Show(SelectedItemId, "Tap Cancelled.", "****** DraggableScrollItemControllerModuleExample, OnScrollTouchMove.");
        }
    }

    /// <summary>Shows the button pressed.</summary>
    public override void OnButtonDown(UIButton button)
    {
        base.OnButtonDown(button);
        Show(SelectedButtonId, "Button Down: " + Describe(button), "****** ScrollItemControllerModuleExample, OnButtonDown: " + Describe(button));
    }

    /// <summary>Shows the button released.</summary>
    public override void OnButtonUp(UIButton button)
    {
        base.OnButtonUp(button);
        Show(SelectedButtonId, "Button Up: " + Describe(button), "****** ScrollItemControllerModuleExample, OnButtonUp: " + Describe(button));
    }

    /// <summary>Shows the button tapped.</summary>
    public override void OnButtonFire(UIButton button) =>
        Show(SelectedButtonId, "Button Tap: " + Describe(button), "****** ScrollItemControllerModuleExample, OnButtonTap: " + Describe(button));

    private static string Describe(UIButton button) => $"{button.Name}({button.UIButtonID})";

    private static void Show(WorldText? label, string text, string line)
    {
        if (label.Exists())
        {
            label.Text = text;
        }
        else
        {
            Detolvo.Log(line);
        }
    }
}
