using Tolvo.Audio;
using Tolvo.Core;
using Tolvo.Telemetry;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace Tolvo.UI.Scrollers;

/// <summary>
/// The base of the item scrollers: shows a list of items through a small pool of containers, binds items to containers,
/// sizes their colliders and relays their touches and buttons to its observers. It lays nothing out and scrolls nothing.
/// </summary>
public partial class BaseItemController : SubjectObserver
{
    private SceneObject? _itemContainersParent;
    private Transform? _centerPoint;
    private string? _layerMask = "GUI";
    private ScrollData? _scrollData;
    private float _fixedPadding = 50f;

    /// <summary>The data bound when the controller is created; null binds none.</summary>
    [Saved] public ScrollData? InitialScrollData { get; set; }

    /// <summary>One is played at random when the selection changes.</summary>
    [Saved] public List<AudioClip> SFXSelectionItems { get; set; } = [];

    /// <summary>The most containers the pool holds.</summary>
    [Saved] public int NbItemContainer { get; set; } = 10;

    /// <summary>Whether the containers follow several fingers at once.</summary>
    [Saved] public bool HandleMultipleTouch { get; set; } = true;

    /// <summary>How far a finger on a container must move, as a share of the screen, before it counts as moving.</summary>
    [Saved] public float MoveThreshold { get; set; }

    /// <summary>Whether a fired button inside a container is logged under the container's item id.</summary>
    [Saved] public bool LogButtonEvents { get; set; }

    /// <summary>Whether <see cref="Initialize"/> has run.</summary>
    public bool IsInitialized { get; protected set; }

    /// <summary>Whether the start item is placed at the begin point rather than the centre point.</summary>
    [Saved] public bool FirstItemAtBegin { get; set; } = true;

    /// <summary>When not zero, the size given to container colliders in place of their items'.</summary>
    [Saved] public Vector2 FixedColliderSize { get; set; }

    /// <summary>Where the containers stand among touch handlers.</summary>
    [Saved] public TouchPriority TouchPriority { get; set; } = TouchPriority.Interface6;

    /// <summary>Where the visible strip of items begins.</summary>
    [Saved] public Transform? BeginClippingPoint { get; set; }

    /// <summary>Where the visible strip of items ends.</summary>
    [Saved] public Transform? EndClippingPoint { get; set; }

    /// <summary>Scrolls along y rather than x.</summary>
    [Saved] public bool IsVertical { get; set; }

    /// <summary>Whether buttons inside items get touches; containers then let touches through.</summary>
    [Saved] public bool DetectButtonsInItemContainer { get; set; }

    /// <summary>The pool's container objects, in pool order.</summary>
    public List<SceneObject> ItemContainers { get; } = [];

    /// <summary>The selected container; -1 until it is found.</summary>
    public int SelectedIndex { get; set; } = -1;

    /// <summary>Whether the containers take touches while the controller moves.</summary>
    [Saved] public bool AllowInputOnControllerMove { get; set; }

    /// <summary>Whether the content is coasting after a swipe; never for this base.</summary>
    public virtual bool IsScrollingMomentum => false;

    /// <summary>Whether the containers have moved since the gesture or scroll began; never for this base.</summary>
    public virtual bool IsItemControllerMoved => false;

    /// <summary>Whether a container is being dragged; never for this base.</summary>
    public virtual bool IsItemContainerDragged => false;

    /// <summary>The parent of all containers, made on first use.</summary>
    public SceneObject ItemContainersParent
    {
        get
        {
            if (!_itemContainersParent.Exists())
            {
                _itemContainersParent = new SceneObject("ItemContainer");
                PlaceUnder(_itemContainersParent.Transform, Transform);
            }

            return _itemContainersParent;
        }
        set => _itemContainersParent = value;
    }

    /// <summary>Where selection and snapping aim; made halfway between the clipping points when none is set.</summary>
    [Saved]
    public Transform CenterPoint
    {
        get
        {
            if (!_centerPoint.Exists())
            {
                var centre = new SceneObject("CenterPoint").Transform;
                centre.SetParent(BeginClippingPoint?.Parent, false);
                centre.Position = ((BeginClippingPoint?.Position ?? Vector3.Zero) + (EndClippingPoint?.Position ?? Vector3.Zero)) / 2f;
                centre.LocalScale = Vector3.One;
                centre.Rotation = Quaternion.Identity;
                _centerPoint = centre;
            }

            return _centerPoint;
        }
        set => _centerPoint = value;
    }

    /// <summary>The engine layer given to every container object.</summary>
    [Saved]
    public string? LayerMask
    {
        get => _layerMask;
        set
        {
            if (value != _layerMask)
            {
                _layerMask = value;
                SetLayerMask();
            }
        }
    }

    /// <summary>The gap between items when fixed spacing is used.</summary>
    [Saved]
    public virtual float FixedPadding
    {
        get => _fixedPadding;
        set => _fixedPadding = value;
    }

    /// <summary>Binding data keeps the pool, only fitting its size, and rebuilds the view; none keeps the data bound.</summary>
    public virtual ScrollData? ScrollData
    {
        get => _scrollData;
        set
        {
            Initialize(false);
            if (value is null)
            {
                return;
            }

            ClearScrollController();
            _scrollData = value;
            value.Initialization(true);
            AdjustNbItemContainer(-1);
            InitContainers(0, false);
        }
    }

    /// <summary>How many items the bound data holds; 0 without data.</summary>
    protected int DataCount => _scrollData?.ComponentList.Count ?? 0;

    /// <summary>Empties the view, makes the pool afresh and sets the data up again; once unless forced.</summary>
    public virtual void Initialize(bool force)
    {
        if (IsInitialized && !force)
        {
            return;
        }

        IsInitialized = true;
        ClearScrollController();
        CreateItemContainers();
        _scrollData?.Initialization(true);
    }

    /// <summary>The selected item, found first if need be; null without data or a selection in range.</summary>
    public virtual ScrollDataItem? GetSelectedComponent()
    {
        Initialize(false);
        if (SelectedIndex == -1)
        {
            FindSelectedComponent();
        }

        return DataCount == 0 || SelectedIndex < 0 || SelectedIndex >= DataCount ? null : _scrollData!.ComponentList[SelectedIndex];
    }

    /// <summary>Works out which container is selected; this base selects the first.</summary>
    public virtual void FindSelectedComponent() => SelectedIndex = 0;

    /// <summary>The place of the first item with that id; 0 when none has it.</summary>
    public int GetItemIndexByItemId(string? itemId) => Math.Max(_scrollData?.GetIndex(itemId) ?? 0, 0);

    /// <summary>The place of the item in the data; 0 for null or an item not there.</summary>
    public int GetItemIndexByScrollDataItem(ScrollDataItem? scrollDataItem) =>
        scrollDataItem is null ? 0 : Math.Max(_scrollData?.ComponentList.IndexOf(scrollDataItem) ?? 0, 0);

    /// <summary>Shows or hides every container.</summary>
    public virtual void EnableItemContainers(bool isEnabled) => ItemContainers.ForEach(container => container.SetActive(isEnabled));

    /// <summary>Runs once through the whole content; this base does nothing.</summary>
    public virtual void Scroll360Momentum()
    {
    }

    /// <summary>Brings the item at that place to the centre; this base does nothing.</summary>
    public virtual void SnapToItem(int index)
    {
    }

    /// <summary>Brings the item with that id to the centre; this base does nothing.</summary>
    public virtual void SnapToItem(string name)
    {
    }

    /// <summary>Gives every item its object back, hidden, and empties every container.</summary>
    public virtual void ClearScrollController()
    {
        foreach (var item in _scrollData?.ComponentList ?? [])
        {
            if (item.ToBeDisplayed.Exists())
            {
                item.ToBeDisplayed.Transform.SetParent(item.Transform, false);
                item.ToBeDisplayed.SetActive(false);
            }
        }

        foreach (var container in Containers())
        {
            (container.ScrollDataItem, container.Item) = (null, null);
        }
    }

    /// <summary>Shows the containers, binds and lays out the items and finds the selection; nothing without data.</summary>
    public virtual void InitContainers(int startItemIndex, bool isSnapping)
    {
        EnableItemContainers(true);
        if (DataCount == 0)
        {
            return;
        }

        SelectedIndex = -1;
        UpdateAllContainerImages(startItemIndex);
        AdjustItemContainerPosition();
        FindSelectedComponent();
    }

    /// <summary>Binds each container to the item of its place.</summary>
    public virtual void UpdateAllContainerImages(int startIndex)
    {
        for (var i = 0; i < ItemContainers.Count; i++)
        {
            UpdateContainerImage(i);
        }
    }

    /// <summary>Binds the container at that place to its item, or empties it past the data; sizes a fixed collider.</summary>
    public virtual void UpdateContainerImage(int index)
    {
        if (DataCount == 0 || index < 0 || index >= ItemContainers.Count)
        {
            return;
        }

        Bind(index, index < DataCount ? _scrollData!.ComponentList[index] : null);
        if (FixedColliderSize != Vector2.Zero && index < DataCount)
        {
            AdjustItemObjectsColliderSize(ItemContainers[index], _scrollData!.ComponentList[index]);
        }
    }

    /// <summary>Gives a container's object back to its item, hidden, and empties the container.</summary>
    public virtual void RemoveScrollDataItem(ItemContainer? itemContainer)
    {
        if (itemContainer is not { Item: { } item, ScrollDataItem: { } dataItem } || !item.Exists() || !dataItem.Exists())
        {
            return;
        }

        item.Transform.SetParent(dataItem.Transform, false);
        item.Transform.LocalPosition = Vector3.Zero;
        item.SetActive(false);
        (itemContainer.Item, itemContainer.ScrollDataItem) = (null, null);
    }

    /// <summary>Copies the item's object, id, sounds and tap feedback into the container; null empties it.</summary>
    public virtual void UpdateItemContainerData(ItemContainer? itemContainer, ScrollDataItem? dataItem)
    {
        if (itemContainer is null)
        {
            return;
        }

        if (dataItem is null)
        {
            (itemContainer.ScrollDataItem, itemContainer.Item) = (null, null);
            return;
        }

        itemContainer.ScrollDataItem = dataItem;
        itemContainer.Item = dataItem.ToBeDisplayed;
        itemContainer.ItemID = dataItem.ItemID;
        itemContainer.DetectButtons = DetectButtonsInItemContainer;
        (itemContainer.SfxTouchBegin, itemContainer.SfxTouchEnded, itemContainer.SfxTap) = (dataItem.SfxTouchBegin, dataItem.SfxTouchEnded, dataItem.SfxTap);
        if (dataItem.ItemTappedFeedbackEnabled)
        {
            (itemContainer.FeedbackPositionOffset, itemContainer.FeedbackScaleOffset) = (dataItem.FeedbackPositionOffset, dataItem.FeedbackScaleOffset);
        }
    }

    /// <summary>Moves every container to the named layer; the containers' children keep theirs.</summary>
    public virtual void SetLayerMask()
    {
        if (_layerMask is null || ItemContainers.Count == 0)
        {
            return;
        }

        var layer = Layers.Find(_layerMask);
        ItemContainers.ForEach(container => container.Layer = layer);
    }

    /// <summary>Plays one of <see cref="SFXSelectionItems"/> at random, if there are any.</summary>
    public virtual void PlayRandomSelectionSFX()
    {
        if (SFXSelectionItems.Count > 0)
        {
            AudioManager.Instance?.PlaySFX(SFXSelectionItems[Rng.Range(0, SFXSelectionItems.Count)]);
        }
    }

    /// <summary>The room an item takes: its collider's, its displayed object's box or renderers', or none when it is not shown.</summary>
    public virtual void GetScrollDataItemColliderInfo(ScrollDataItem? dataItem, SceneObject? toBeDisplayed, ref Vector3 colliderSize, ref Vector3 colliderCenter)
    {
        var fixedSize = FixedColliderSize;
        Vector2? size = null;
        var depth = colliderSize.Z;
        if (dataItem?.ItemCollider is { } collider && collider.Exists())
        {
            var bounds = collider.Bounds;
            size = new(fixedSize.X > 0f ? fixedSize.X : bounds.Size.X, fixedSize.Y > 0f ? fixedSize.Y : bounds.Size.Y);
            colliderCenter = collider is BoxCollider box ? box.Center : bounds.Center;
        }
        else if (toBeDisplayed.Exists() && toBeDisplayed.GetComponent<BoxCollider>() is { } box)
        {
            var scale = box.Transform.LocalScale;
            size = new(fixedSize.X > 0f ? fixedSize.X : box.Size.X * scale.X, fixedSize.Y > 0f ? fixedSize.Y : box.Size.Y * scale.Y);
            colliderCenter = box.Center;
        }
        else if (toBeDisplayed.Exists())
        {
            var renderers = toBeDisplayed.GetComponentsInChildren<Renderer>();
            size = new(
                fixedSize.X > 0f ? fixedSize.X : renderers.Select(renderer => renderer.Bounds.Size.X).DefaultIfEmpty(0f).Max(),
                fixedSize.Y > 0f ? fixedSize.Y : renderers.Select(renderer => renderer.Bounds.Size.Y).DefaultIfEmpty(0f).Max());
            depth = 0f;
        }

        if (size is not { } found)
        {
            return;
        }

        colliderSize = dataItem is { ShowInTray: false } ? new Vector3(0f, 0f, depth) : new Vector3(found, depth);
    }

    /// <summary>Gives the object's box collider the size and centre of the room the item takes.</summary>
    public virtual void AdjustItemObjectsColliderSize(SceneObject itemObj, ScrollDataItem? dataItem)
    {
        if (itemObj.GetComponent<BoxCollider>() is not { } box)
        {
            return;
        }

        var (size, centre) = (box.Size, box.Center);
        GetScrollDataItemColliderInfo(dataItem, dataItem?.ToBeDisplayed, ref size, ref centre);
        (box.Size, box.Center) = (size, centre);
    }

    /// <summary>Hides what the container showed and parents the new item's object to it.</summary>
    public virtual void SwapItemContainerData(SceneObject itemObj, ItemContainer? currentItemContainer, ScrollDataItem? dataItem)
    {
        if (dataItem is null)
        {
            return;
        }

        if (currentItemContainer?.ScrollDataItem is { } shown)
        {
            _scrollData?.SetComponentVisible(shown, false);
        }

        if (dataItem.ToBeDisplayed.Exists())
        {
            dataItem.ToBeDisplayed.Transform.SetParent(itemObj.Transform, false);
            dataItem.ToBeDisplayed.Transform.LocalPosition = Vector3.Zero;
            _scrollData?.SetComponentVisible(dataItem, dataItem.ShowInTray);
        }
    }

    /// <summary>Places the containers along the strip; this base lays nothing out.</summary>
    public virtual void AdjustItemContainerPosition()
    {
    }

    /// <summary>What a container told this controller.</summary>
    public virtual void HandleItemContainerTouchEvents(ItemContainer itemContainer, object? aArgs)
    {
        if (aArgs is UIButton button)
        {
            if (button.ButtonComponentState == ButtonComponentState.ButtonFire && LogButtonEvents && itemContainer.ItemID is { } id)
            {
                TolvoTelemetry.LogEvent(id, null);
            }

            OnItemContainerButtonClick(button);
            return;
        }

        switch (itemContainer.TouchState)
        {
            case ItemContainerTouchStates.TouchStart:
                OnItemContainerTouchStart(itemContainer);
                break;
            case ItemContainerTouchStates.TouchMove:
                OnItemContainerTouchMoved(itemContainer);
                break;
            case ItemContainerTouchStates.TouchEnd:
                OnItemContainerTouchEnd(itemContainer);
                break;
        }
    }

    /// <summary>Called when a finger lands on a container; this base does nothing.</summary>
    public virtual void OnItemContainerTouchStart(ItemContainer itemContainer)
    {
    }

    /// <summary>Called when a finger moves on a container; this base does nothing.</summary>
    public virtual void OnItemContainerTouchMoved(ItemContainer itemContainer)
    {
    }

    /// <summary>Called when a finger leaves a container; this base does nothing.</summary>
    public virtual void OnItemContainerTouchEnd(ItemContainer itemContainer)
    {
    }

    /// <summary>Called by the scroll touch area; true claims the touch.</summary>
    public virtual bool OnTouchStart(ScrollTouchController touchCtrl) => false;

    /// <summary>Called by the scroll touch area as the finger moves; this base does nothing.</summary>
    public virtual void OnTouchMoved(ScrollTouchController touchCtrl)
    {
    }

    /// <summary>Called by the scroll touch area as the finger lifts; this base does nothing.</summary>
    public virtual void OnTouchEnd(ScrollTouchController touchCtrl)
    {
    }

    /// <summary>Tells observers of the button fired inside a container.</summary>
    public virtual void OnItemContainerButtonClick(UIButton btnClicked) => NotifyObservers(btnClicked);

    /// <summary>Binds the data set in the content.</summary>
    protected override void OnCreate() => ScrollData = InitialScrollData;

    /// <summary>Forgets the containers, sounds, clipping points and data.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        ItemContainers.Clear();
        SFXSelectionItems.Clear();
        (BeginClippingPoint, EndClippingPoint, _centerPoint, _scrollData, _itemContainersParent) = (null, null, null, null, null);
    }

    /// <summary>The container components of the pool, in pool order.</summary>
    protected IEnumerable<ItemContainer> Containers() =>
        ItemContainers.Select(container => container.GetComponent<ItemContainer>()).OfType<ItemContainer>();

    /// <summary>Binds the item to the container at that place, taking back what it showed first.</summary>
    protected void Bind(int index, ScrollDataItem? dataItem)
    {
        var owner = ItemContainers[index];
        var container = owner.GetComponent<ItemContainer>();
        container?.AssignItemAsScrollDataItemChild();
        SwapItemContainerData(owner, container, dataItem);
        UpdateItemContainerData(container, dataItem);
    }
}
