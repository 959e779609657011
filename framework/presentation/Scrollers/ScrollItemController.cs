using Tolvo.Core;
using Tolvo.UI.Scrollers.Behaviours;

namespace Tolvo.UI.Scrollers;

/// <summary>
/// A tray (or, loopable, a carousel) of items along one axis between two clipping points. Containers are laid edge to edge
/// with a padding between items; each shows one data index, wrapping around the data when loopable, and the pool is
/// recycled as it scrolls. The container nearest the centre point is selected. Moving is the scroll behaviour's.
/// </summary>
public partial class ScrollItemController : BaseItemController
{
    private ScrollBehaviour? _scrollBehaviour;
    private float _scrollVelocity = 1136f;
    private float _snapSpeed;
    private float _decceleration = 5000f;
    private float _velocityThreshold = 1136f;
    private float _scrollThreshold = 0.25f;
    private bool _ignoreTapOnScrollingMomentum;

    /// <summary>The widest angle, in degrees, between a drag and the axis that still scrolls.</summary>
    [Saved] public float MaxScrollableAngleInDegrees { get; set; } = 30f;

    /// <summary>Whether the data wraps round, as in a carousel.</summary>
    [Saved] public bool IsLoopable { get; set; }

    /// <summary>Whether the selected item is brought to the centre point when scrolling ends.</summary>
    [Saved] public bool SnapItems { get; set; }

    /// <summary>How the content moves under the finger and after it; read when the controller sets up.</summary>
    [Saved] public ScrollItemBehaviour ScrollBehaviourType { get; set; } = ScrollItemBehaviour.Standard;

    /// <summary>Whether one-slide scrolling stops the first and last items at the centre point.</summary>
    [Saved] public bool AreLimitItemsCentered { get; set; }

    /// <summary>Whether items stand <see cref="BaseItemController.FixedPadding"/> apart, not sharing the range.</summary>
    [Saved] public bool UseFixedSpacing { get; set; } = true;

    /// <summary>When the content cannot scroll, the gap spreads the items evenly over the range.</summary>
    [Saved] public bool EvenlySpaceNonScrollable { get; set; } = true;

    /// <summary>The data index of the item selected before the last change of selection.</summary>
    public int PreviousDataItemIndex { get; set; }

    /// <summary>The data index of the item selected now.</summary>
    public int CurrentDataItemIndex { get; set; }

    /// <summary>The tangent of the widest drag angle that still scrolls, worked out when the controller sets up.</summary>
    public float MaxScrollableAngleRatio { get; private set; }

    /// <summary>The data index each container shows.</summary>
    public int[] ScrollItemReferenceIndex { get; private set; } = [];

    /// <summary>The gap between neighbouring items along the axis, in world units.</summary>
    public float PaddingPerItem { get; set; }

    /// <summary>Each container's place from the behaviour's scroll position; only the axis is kept up to date.</summary>
    public Vector3[] ScrollItemContainersOffset { get; private set; } = [];

    /// <summary>The speed of automatic scrolls, in world units a second.</summary>
    [Saved]
    public float ScrollVelocity
    {
        get => _scrollVelocity;
        set
        {
            _scrollVelocity = MathF.Abs(value);
            _scrollBehaviour?.ScrollVelocity = _scrollVelocity;
        }
    }

    /// <summary>The speed of the animated snap; 0 snaps at once.</summary>
    [Saved]
    public float SnapSpeed
    {
        get => _snapSpeed;
        set
        {
            _snapSpeed = MathF.Max(value, 0f);
            _scrollBehaviour?.SnapSpeed = _snapSpeed;
        }
    }

    /// <summary>How fast momentum dies away, in world units a second squared.</summary>
    [Saved]
    public float Decceleration
    {
        get => _decceleration;
        set
        {
            _decceleration = MathF.Abs(value);
            if (_scrollBehaviour is MomentumScrollBehaviour momentum)
            {
                momentum.Decceleration = _decceleration;
            }
        }
    }

    /// <summary>Whether a touch that stops the coasting is kept from the items; passed on to the behaviour at once.</summary>
    [Saved]
    public bool IgnoreTapOnScrollingMomentum
    {
        get => _ignoreTapOnScrollingMomentum;
        set
        {
            _ignoreTapOnScrollingMomentum = value;
            if (_scrollBehaviour is MomentumScrollBehaviour momentum)
            {
                momentum.IgnoreTapOnScrollingMomentum = value;
            }
        }
    }

    /// <summary>The swipe speed that slides one item.</summary>
    [Saved]
    public float VelocityThreshold
    {
        get => _velocityThreshold;
        set
        {
            _velocityThreshold = MathF.Abs(value);
            if (_scrollBehaviour is OneSlideScrollBehaviour slide)
            {
                slide.VelocityThreshold = _velocityThreshold;
            }
        }
    }

    /// <summary>The drag, as a share of the selected item's space, that slides one item.</summary>
    [Saved]
    public float ScrollThreshold
    {
        get => _scrollThreshold;
        set
        {
            _scrollThreshold = Math.Clamp(value, OneSlideScrollBehaviour.MinScrollThreshold, OneSlideScrollBehaviour.MaxScrollThreshold);
            if (_scrollBehaviour is OneSlideScrollBehaviour slide)
            {
                slide.ScrollThreshold = _scrollThreshold;
            }
        }
    }

    /// <summary>Setting one makes the scroller's kind custom.</summary>
    public ScrollBehaviour? CurrentScrollBehaviour
    {
        get => _scrollBehaviour;
        set
        {
            _scrollBehaviour = value;
            ScrollBehaviourType = ScrollItemBehaviour.Custom;
            if (IsInitialized)
            {
                InitBehaviour();
            }
        }
    }

    /// <summary>Whether the content moves by itself now.</summary>
    public bool IsScrolling => _scrollBehaviour?.IsScrolling ?? false;

    /// <summary>Whether the content is longer than the range and may move.</summary>
    public bool IsScrollable => _scrollBehaviour?.IsScrollable ?? false;

    /// <summary>Whether the containers have moved since the gesture or scroll began.</summary>
    public override bool IsItemControllerMoved => _scrollBehaviour?.IsScrollControllerMoved ?? false;

    /// <summary>Whether a finger drags a container.</summary>
    public override bool IsItemContainerDragged => _scrollBehaviour?.IsItemContainerDragged ?? false;

    /// <summary>Whether the content is coasting after a swipe.</summary>
    public override bool IsScrollingMomentum => _scrollBehaviour is MomentumScrollBehaviour { IsScrollingMomentum: true };

    private bool Vertical => IsVertical;

    /// <summary>Sets up as the base does, then makes the behaviour, the tables and the drag angle; once unless forced.</summary>
    public override void Initialize(bool force)
    {
        if (IsInitialized && !force)
        {
            return;
        }

        base.Initialize(force);
        InitBehaviour();
        NewArrays();
        MaxScrollableAngleRatio = MathF.Tan(MaxScrollableAngleInDegrees * 3.1415927f / 180f);
    }

    /// <summary>Makes the behaviour of <see cref="ScrollBehaviourType"/>, or sets up the custom one given.</summary>
    public virtual void InitBehaviour()
    {
        switch (ScrollBehaviourType)
        {
            case ScrollItemBehaviour.Standard:
                _scrollBehaviour = new ScrollBehaviour(this);
                break;
            case ScrollItemBehaviour.Momentum:
                _scrollBehaviour = new MomentumScrollBehaviour(this);
                break;
            case ScrollItemBehaviour.Oneslide:
                _scrollBehaviour = new OneSlideScrollBehaviour(this);
                break;
            default:
                _scrollBehaviour?.Initialize(this);
                break;
        }
    }

    /// <summary>Rebuilds the view after the data list or the padding changed.</summary>
    public virtual void ResetScrollController()
    {
        Initialize(false);
        if (ScrollData is null)
        {
            return;
        }

        ClearScrollController();
        AdjustNbItemContainer(-1);
        InitContainers(0, false);
    }

    /// <summary>Stops any scroll, then empties every container.</summary>
    public override void ClearScrollController()
    {
        _scrollBehaviour?.ResetScrollState();
        base.ClearScrollController();
    }

    /// <summary>Binds the items, spaces and places the containers, and puts the start item at the begin or centre.</summary>
    public override void InitContainers(int startItemIndex, bool isSnapping)
    {
        EnableItemContainers(true);
        if (DataCount == 0)
        {
            return;
        }

        SelectedIndex = -1;
        UpdateAllContainerImages(startItemIndex);
        AssignPadding();
        DetectIsScrollable();
        if ((_scrollBehaviour is null || !_scrollBehaviour.IsScrollable) && EvenlySpaceNonScrollable)
        {
            PaddingPerItem = (ClippingDistance() - GetTotalColliderSpace()) / (ItemContainers.Count + 1);
        }

        AdjustItemContainerPosition();
        if (_scrollBehaviour is not null)
        {
            _scrollBehaviour.Initialize(this);
            _scrollBehaviour.ResetBounds();

            // The offsets below are taken from the laid-out positions, which match a scroll position of zero: a rebuild
            // that kept the old one would make the next automatic scroll jump by it.
            _scrollBehaviour.PreviousPosition = Vector3.Zero;
        }

        CenterItemContainers(startItemIndex);
        ResetScrollItemContainerOffset();
        FindSelectedComponent();
    }

    /// <summary>Binds the containers to items from the start, wrapping round a loop, or kept in range otherwise.</summary>
    public override void UpdateAllContainerImages(int startItemIndex)
    {
        var count = ItemContainers.Count;
        if (!IsLoopable)
        {
            if (DataCount - startItemIndex < count)
            {
                startItemIndex = DataCount - count;
            }
            else if (startItemIndex >= DataCount)
            {
                startItemIndex = 0;
            }
        }

        for (var i = 0; i < count && i < ScrollItemReferenceIndex.Length; i++)
        {
            var index = startItemIndex + i;
            ScrollItemReferenceIndex[i] = index >= DataCount ? index % DataCount : index;
            UpdateContainerImage(i);
        }
    }

    /// <summary>Binds the container at that place to the data item it refers to, sizing its collider when fixed.</summary>
    public override void UpdateContainerImage(int index)
    {
        if (ScrollData is not { } data || index < 0 || index >= ItemContainers.Count || index >= ScrollItemReferenceIndex.Length
            || ScrollItemReferenceIndex[index] is var dataIndex && (dataIndex < 0 || dataIndex >= data.ComponentList.Count))
        {
            return;
        }

        var dataItem = data.ComponentList[ScrollItemReferenceIndex[index]];
        Bind(index, dataItem);
        if (UseFixedSpacing)
        {
            AdjustItemObjectsColliderSize(ItemContainers[index], dataItem);
        }
    }

    /// <summary>Grows or shrinks the pool, then makes its tables afresh.</summary>
    public override void AdjustContainerSize(int newNbItemContainerAmount)
    {
        base.AdjustContainerSize(newNbItemContainerAmount);
        NewArrays();
    }

    /// <summary>Shrinks the pool, then makes its tables afresh.</summary>
    public override void ReduceContainerSize(int newNbItemContainerAmount)
    {
        base.ReduceContainerSize(newNbItemContainerAmount);
        NewArrays();
    }

    /// <summary>Grows the pool, then makes its tables afresh.</summary>
    public override void IncreaseContainerSize(int newNbItemContainerAmount)
    {
        base.IncreaseContainerSize(newNbItemContainerAmount);
        NewArrays();
    }

    /// <summary>Selects the container nearest the centre point, telling observers and playing a sound when it changes.</summary>
    public override void FindSelectedComponent()
    {
        var old = SelectedIndex;
        var selected = old == -1 ? 0 : old;
        var centre = Axis(CenterPoint.Position);
        for (var i = 0; i < ItemContainers.Count; i++)
        {
            if (ItemContainers[i].Exists() && selected < ItemContainers.Count
                && MathF.Abs(Axis(ItemContainers[i].Transform.Position) - centre) < MathF.Abs(Axis(ItemContainers[selected].Transform.Position) - centre))
            {
                selected = i;
            }
        }

        SelectedIndex = selected;
        if (selected == old || ScrollData is not { } data)
        {
            return;
        }

        CurrentDataItemIndex = data.GetIndex(ContainerOf(selected)?.ItemID);
        PreviousDataItemIndex = data.GetIndex(ContainerOf(old == -1 ? 0 : old)?.ItemID);
        if (selected != (old == -1 ? 0 : old) && selected >= 0)
        {
            NotifyObservers(ScrollItemNotifyState.ItemSelected);
            PlayRandomSelectionSFX();
        }
    }

    /// <summary>The item of the selected container, found first if need be; null without one.</summary>
    public override ScrollDataItem? GetSelectedComponent()
    {
        Initialize(false);
        if (SelectedIndex == -1)
        {
            FindSelectedComponent();
        }

        var index = GetSelectedComponentIndex();
        return index < 0 || index >= DataCount ? null : ScrollData!.ComponentList[index];
    }

    /// <summary>The data index of the selected container; -1 when there is none.</summary>
    public virtual int GetSelectedComponentIndex() =>
        SelectedIndex >= 0 && SelectedIndex < ScrollItemReferenceIndex.Length && DataCount > 0 ? ScrollItemReferenceIndex[SelectedIndex] : -1;

    /// <summary>The room the selected item takes with its padding, doubled.</summary>
    public virtual float GetSelectedItemSpace()
    {
        if (SelectedIndex < 0 || SelectedIndex >= ItemContainers.Count || ItemContainers[SelectedIndex].GetComponent<BoxCollider>() is not { } box)
        {
            return 0f;
        }

        var bounds = box.Bounds;
        return 2f * (2f * Axis(bounds.Extents) + (Axis(ItemContainers[SelectedIndex].Transform.Position) - Axis(bounds.Center)) + PaddingPerItem / 2f);
    }

    /// <summary>The container before that place, wrapping round to the last.</summary>
    public virtual int GetPreviousIndex(int index) => index - 1 < 0 ? ItemContainers.Count - 1 : index - 1;

    /// <summary>The container after that place, wrapping round to the first.</summary>
    public virtual int GetNextIndex(int index) => index + 1 >= ItemContainers.Count ? 0 : index + 1;

    /// <summary>The data index before that one, wrapping round to the last.</summary>
    public virtual int GetPreviousDataIndex(int index) => index - 1 < 0 && DataCount > 0 ? DataCount - 1 : index - 1;

    /// <summary>The data index after that one, wrapping round to the first.</summary>
    public virtual int GetNextDataIndex(int index) => index + 1 >= DataCount ? 0 : index + 1;

    /// <summary>The first container in space: leftmost, or uppermost when vertical.</summary>
    public virtual int GetTopIndex() => Extreme(top: true);

    /// <summary>The last container in space: rightmost, or lowest when vertical.</summary>
    public virtual int GetBottomIndex() => Extreme(top: false);

    /// <summary>The first container showing that data index; 0 when none does.</summary>
    public virtual int GetItemContainerIndex(int dataIndex) => Math.Max(Array.IndexOf(ScrollItemReferenceIndex, dataIndex, 0, Math.Min(ItemContainers.Count, ScrollItemReferenceIndex.Length)), 0);

    /// <summary>The containers that lie before the point along the axis: left of it, or above it when vertical.</summary>
    public List<ItemContainer> GetItemContainersBefore(Vector3 position) =>
        [.. Containers().Where(container => Vertical ? container.Transform.Position.Y > position.Y : container.Transform.Position.X < position.X)];

    /// <summary>The containers that lie after the point along the axis: right of it, or below it when vertical.</summary>
    public List<ItemContainer> GetItemContainersAfter(Vector3 position) =>
        [.. Containers().Where(container => Vertical ? container.Transform.Position.Y < position.Y : container.Transform.Position.X > position.X)];

    /// <summary>The nearest container before the point along the axis, passing over the excluded item; or null.</summary>
    public ItemContainer? GetItemContainerBefore(Vector3 position, string? excludedId) => Nearest(GetItemContainersBefore(position), position, excludedId);

    /// <summary>The nearest container after the point along the axis, passing over the excluded item; or null.</summary>
    public ItemContainer? GetItemContainerAfter(Vector3 position, string? excludedId) => Nearest(GetItemContainersAfter(position), position, excludedId);

    /// <summary>Puts a new container object in place of an old one, as when a dragged container is replaced by its copy.</summary>
    public virtual void UpdateItemContainersList(SceneObject newContainerObj, SceneObject oldContainerObj)
    {
        Initialize(false);
        var old = oldContainerObj.GetComponent<ItemContainer>();
        for (var i = 0; i < ItemContainers.Count; i++)
        {
            if (ItemContainers[i].GetComponent<ItemContainer>() == old)
            {
                ItemContainers[i] = newContainerObj;
            }
        }
    }

    /// <summary>Also passes what a container tells on to the touch handling.</summary>
    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (subject is ItemContainer container)
        {
            HandleItemContainerTouchEvents(container, args);
        }
    }

    /// <summary>Passes the touch to the behaviour; true when it claims it.</summary>
    public override bool OnTouchStart(ScrollTouchController touchCtrl) => _scrollBehaviour?.OnScrollTouchStart(touchCtrl) ?? false;

    /// <summary>Passes the move to the behaviour.</summary>
    public override void OnTouchMoved(ScrollTouchController touchCtrl) => _scrollBehaviour?.OnScrollTouchMoved(touchCtrl);

    /// <summary>Ends a scroll gesture through the behaviour; any other touch is only told to observers.</summary>
    public override void OnTouchEnd(ScrollTouchController touchCtrl)
    {
        if (touchCtrl.TouchSubState == ScrollTouchSubStates.TouchScroll && _scrollBehaviour is not null)
        {
            _scrollBehaviour.OnScrollTouchEnd(touchCtrl);
        }
        else
        {
            NotifyObservers(touchCtrl);
        }
    }

    /// <summary>Passes the container's touch to the behaviour.</summary>
    public override void OnItemContainerTouchStart(ItemContainer itemContainer) => _scrollBehaviour?.OnItemContainerTouchStart(itemContainer);

    /// <summary>Passes the container's move to the behaviour.</summary>
    public override void OnItemContainerTouchMoved(ItemContainer itemContainer) => _scrollBehaviour?.OnItemContainerTouchMoved(itemContainer);

    /// <summary>Passes the container's touch end to the behaviour.</summary>
    public override void OnItemContainerTouchEnd(ItemContainer itemContainer) => _scrollBehaviour?.OnItemContainerTouchEnd(itemContainer);

    /// <summary>The coordinate along the scroll axis.</summary>
    public float Axis(Vector3 vector) => Vertical ? vector.Y : vector.X;

    /// <summary>Lets the behaviour move the content a frame.</summary>
    protected override void OnFrame() => _scrollBehaviour?.Update();

    /// <summary>Forgets its data, tables and behaviour.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        InitialScrollData = null;
        (ScrollItemContainersOffset, ScrollItemReferenceIndex, _scrollBehaviour) = ([], [], null);
    }

    private float ClippingDistance() =>
        BeginClippingPoint is { } begin && EndClippingPoint is { } end ? Vector3.Distance(begin.Position, end.Position) : 0f;

    private int SelectedDataIndex()
    {
        if (SelectedIndex < 0)
        {
            FindSelectedComponent();
        }

        return GetSelectedComponentIndex();
    }

    private ItemContainer? ContainerOf(int index) =>
        index >= 0 && index < ItemContainers.Count ? ItemContainers[index].GetComponent<ItemContainer>() : null;

    private void NewArrays()
    {
        ScrollItemContainersOffset = new Vector3[ItemContainers.Count];
        ScrollItemReferenceIndex = new int[ItemContainers.Count];
    }

    private int Extreme(bool top)
    {
        var best = 0;
        for (var i = 1; i < ItemContainers.Count; i++)
        {
            var (here, there) = (Axis(ItemContainers[i].Transform.Position), Axis(ItemContainers[best].Transform.Position));
            var further = Vertical == top ? here > there : here < there;
            if (further)
            {
                best = i;
            }
        }

        return best;
    }

    private ItemContainer? Nearest(List<ItemContainer> containers, Vector3 position, string? excludedId) => containers
        .Where(container => container.ItemID != excludedId)
        .OrderBy(container => MathF.Abs(Axis(container.Transform.Position) - Axis(position)))
        .FirstOrDefault();
}
