namespace Tolvo.UI.Scrollers;

/// <summary>
/// The items a scroller shows, in display order: the item components under this object. Items stay hidden here until a
/// container borrows their objects, and one item at a time may be highlighted by id.
/// </summary>
public class ScrollData : Component
{
    /// <summary>The items; an item's data index is its place here.</summary>
    [Saved] public List<ScrollDataItem> ComponentList { get; set; } = [];

    /// <summary>Whether the list is made from the item components under this object.</summary>
    [Saved] public bool AutoFeedComponentList { get; set; } = true;

    /// <summary>Whether the list made from the children is ordered by the items' object names.</summary>
    [Saved] public bool ShouldSortComponentList { get; set; } = true;

    /// <summary>The id of the highlighted item; null while none is.</summary>
    public string? HighlightedItemId { get; set; }

    /// <summary>Whether the list has been set up.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The place of the first item with that id; -1 when none has it.</summary>
    public virtual int GetIndex(string? itemId) =>
        ComponentList.FindIndex(item => string.Equals(item.ItemID, itemId, StringComparison.Ordinal));

    /// <summary>The first item with that id; null when none has it.</summary>
    public ScrollDataItem? GetScrollDataItemItemByItemID(string? itemId) =>
        ComponentList.Find(item => string.Equals(item.ItemID, itemId, StringComparison.Ordinal));

    /// <summary>
    /// Puts an item before another, or last. An item already listed is only taken out; one before an item that is not
    /// listed goes last.
    /// </summary>
    public virtual void InsertBefore(ScrollDataItem? toInsert, ScrollDataItem? nextItem)
    {
        if (toInsert is null)
        {
            return;
        }

        if (ComponentList.Remove(toInsert))
        {
            return;
        }

        var index = nextItem is null ? -1 : GetIndex(nextItem.ItemID);
        ComponentList.Insert(index < 0 ? ComponentList.Count : index, toInsert);
    }

    /// <summary>Moves or puts an item after another; first when there is none or it is not listed.</summary>
    public virtual void InsertAfter(ScrollDataItem? toInsert, ScrollDataItem? prevItem)
    {
        if (toInsert is not null)
        {
            ComponentList.Remove(toInsert);
        }

        if (toInsert is null)
        {
            return;
        }

        ComponentList.Insert(prevItem is null ? 0 : GetIndex(prevItem.ItemID) + 1, toInsert);
    }

    /// <summary>Fills the list when it feeds itself and hides every item; once unless forced.</summary>
    public virtual void Initialization(bool forceInitialized)
    {
        if (IsInitialized && !forceInitialized)
        {
            return;
        }

        if (AutoFeedComponentList)
        {
            ComponentList.Clear();
            FeedComponentList();
        }

        foreach (var item in ComponentList)
        {
            SetComponentVisible(item, false);
        }

        IsInitialized = true;
    }

    /// <summary>Takes the items under this object again, ordered by name when asked.</summary>
    public virtual void FeedComponentList()
    {
        RefreshComponentList();
        if (ShouldSortComponentList)
        {
            ComponentList.Sort((a, b) => a.CompareTo(b));
        }
    }

    /// <summary>Takes every item under this object again, hidden ones too, in hierarchy order.</summary>
    public virtual void RefreshComponentList()
    {
        ComponentList.Clear();
        ComponentList.AddRange(GetComponentsInChildren<ScrollDataItem>(includeInactive: true));
    }

    /// <summary>Highlights the shown items with that id and no others; empty or the same id changes nothing.</summary>
    public virtual void HighlightItem(string? itemId)
    {
        if (string.IsNullOrEmpty(itemId) || itemId == HighlightedItemId)
        {
            return;
        }

        HighlightedItemId = itemId;
        foreach (var item in ComponentList.Where(item => item.ToBeDisplayed is { IsActive: true }))
        {
            if (item.ItemID == itemId)
            {
                HighlightData(item);
            }
            else
            {
                UnhighlightData(item);
            }
        }
    }

    /// <summary>Takes the highlight off the shown items with the highlighted id, and forgets it.</summary>
    public virtual void UnHighlightItem()
    {
        if (HighlightedItemId is { } id)
        {
            foreach (var item in ComponentList.Where(item => item.ItemID == id && item.ToBeDisplayed is { IsActive: true }))
            {
                UnhighlightData(item);
            }
        }

        HighlightedItemId = null;
    }

    /// <summary>Shows or hides an item's object, with the highlight it should have, so a recycled item never shows a stale one.</summary>
    public virtual void SetComponentVisible(ScrollDataItem? dataItem, bool visible)
    {
        if (dataItem?.ToBeDisplayed is not { } shown)
        {
            return;
        }

        shown.SetActive(visible);
        if (dataItem.ItemID == HighlightedItemId)
        {
            HighlightData(dataItem);
        }
        else
        {
            UnhighlightData(dataItem);
        }
    }

    /// <summary>Shows the item's highlight.</summary>
    public virtual void HighlightData(ScrollDataItem dataItem) => dataItem.HighlightItem(true);

    /// <summary>Hides the item's highlight.</summary>
    public virtual void UnhighlightData(ScrollDataItem dataItem) => dataItem.HighlightItem(false);

    /// <summary>Sets the list up, once.</summary>
    protected override void OnCreate() => Initialization(false);

    /// <summary>Forgets the items.</summary>
    protected override void OnDestroy() => ComponentList.Clear();
}
