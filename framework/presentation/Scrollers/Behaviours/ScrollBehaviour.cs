using Tolvo.Core;

namespace Tolvo.UI.Scrollers.Behaviours;

/// <summary>
/// Moves a scroller's containers: after the finger within an angle of the axis, by itself to an index or in a loop, between
/// the limits of a tray, recycling the containers that leave the clipped range and snapping the selected item to the centre.
/// "Upwards" brings later items into view: the content moves towards the begin point.
/// </summary>
public partial class ScrollBehaviour
{
    private float _snapSpeed;

    /// <summary>The behaviour for the controller, taking its scroll speed and snap speed.</summary>
    public ScrollBehaviour(ScrollItemController scrollItemController)
    {
        ScrollItemController = scrollItemController;
        ScrollVelocity = scrollItemController.ScrollVelocity;
        CurrentVelocity = scrollItemController.ScrollVelocity;
        SnapSpeed = scrollItemController.SnapSpeed;
    }

    /// <summary>The controller whose containers this moves.</summary>
    public ScrollItemController ScrollItemController { get; private set; }

    /// <summary>The scroll position: along the axis each container sits here plus its offset entry.</summary>
    public Vector3 PreviousPosition { get; set; }

    /// <summary>The scroll position at the drag sample before the last one.</summary>
    public Vector3 ScrollStartPosition { get; set; }

    /// <summary>The time, in seconds since the start, of the drag sample before the last one.</summary>
    public float ScrollStartTime { get; set; }

    /// <summary>The time, in seconds since the start, of the last drag sample.</summary>
    public float PreviousTime { get; set; }

    /// <summary>The sign of automatic movement along the axis.</summary>
    public float ScrollDirectionModifier { get; set; } = -1f;

    /// <summary>The controller's scroll speed, in world units a second.</summary>
    public float ScrollVelocity { get; set; }

    /// <summary>The speed of automatic movement now, in world units a second.</summary>
    public float CurrentVelocity { get; set; }

    /// <summary>The speed of snapping to an item, in world units a second; 0 jumps there, and less counts as 0.</summary>
    public float SnapSpeed
    {
        get => _snapSpeed;
        set => _snapSpeed = MathF.Max(value, 0f);
    }

    /// <summary>The data item that an automatic scroll brings to the centre point.</summary>
    public int ScrollToIndex { get; set; }

    /// <summary>Whether the scroll passes the target the first time it reaches it, to come round again.</summary>
    public bool IgnoreScrollOnIndex { get; set; }

    /// <summary>Whether the last drag sample moved the content.</summary>
    public bool IsWinthinDragAngle { get; set; }

    /// <summary>Whether a finger is on a container.</summary>
    public bool IsItemContainerTouched { get; set; }

    /// <summary>Whether the content moves by itself, each frame.</summary>
    public bool IsScrolling { get; set; }

    /// <summary>Whether the containers have moved since the gesture or scroll began.</summary>
    public bool IsScrollControllerMoved { get; set; }

    /// <summary>Whether <see cref="Initialize"/> has run.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The container nearest the begin point.</summary>
    public int TopIndex { get; set; }

    /// <summary>The container nearest the end point.</summary>
    public int BottomIndex { get; set; }

    /// <summary>Whether a finger drags a container.</summary>
    public bool IsItemContainerDragged { get; set; }

    /// <summary>Whether the content scrolls on until stopped, with no target.</summary>
    public bool IsScrollLooping { get; set; }

    /// <summary>Whether the content may move at all.</summary>
    public virtual bool IsScrollable { get; set; } = true;

    /// <summary>Whether automatic scrolling halts while the game is paused.</summary>
    public bool IsHandlingPauseManager { get; set; }

    /// <summary>The sign of automatic movement along the axis, as a whole number.</summary>
    public int ScrollDirection => (int)ScrollDirectionModifier;

    /// <summary>How far automatic movement goes this frame, signed along the axis.</summary>
    public virtual float Displacement => Time.Delta * ScrollDirectionModifier * MathF.Abs(CurrentVelocity);

    /// <summary>The controller whose containers this moves.</summary>
    protected ScrollItemController Controller => ScrollItemController;

    /// <summary>Whether the controller scrolls along y.</summary>
    protected bool Vertical => Controller.IsVertical;

    /// <summary>The controller's container objects, in pool order.</summary>
    protected List<SceneObject> Containers => Controller.ItemContainers;

    /// <summary>Takes on the controller, stops any scroll and learns which containers lie at the two ends; runs once.</summary>
    public virtual void Initialize(ScrollItemController scrollItemController)
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        ScrollItemController = scrollItemController;
        ResetScrollState();
        TopIndex = scrollItemController.GetTopIndex();
        BottomIndex = scrollItemController.GetBottomIndex();
    }

    /// <summary>List order and spatial order agree again after a layout.</summary>
    public virtual void ResetBounds() => (TopIndex, BottomIndex) = (0, Containers.Count - 1);

    /// <summary>Forgets every touch, drag and automatic scroll under way.</summary>
    public virtual void ResetScrollState()
    {
        (IsItemContainerTouched, IsScrolling, IsScrollControllerMoved) = (false, false, false);
        (IsItemContainerDragged, IsScrollLooping, IgnoreScrollOnIndex) = (false, false, false);
    }

    /// <summary>Sets the scroll position to that point.</summary>
    public virtual void ResetScrollPreviousPosition(Vector2 position) => PreviousPosition = new Vector3(position, 0f);

    /// <summary>Runs once a frame.</summary>
    public virtual void Update()
    {
        if (IsScrolling && !(IsHandlingPauseManager && !PauseManager.IsInstanceNull && PauseManager.Instance.IsPaused))
        {
            Scroll();
        }
    }

    /// <summary>Stops any scroll and starts following the drag from here; false when the content cannot move.</summary>
    public virtual bool OnScrollTouchStart(ScrollTouchController scrollTouchCtrl)
    {
        ResetScrollState();
        PreviousPosition = scrollTouchCtrl.DragPositionOffSet;
        Rebase(PreviousPosition);
        PreviousTime = ScrollStartTime = Time.Elapsed;
        ScrollStartPosition = PreviousPosition;
        Controller.NotifyObservers(scrollTouchCtrl);
        return IsScrollable;
    }

    /// <summary>Moves the content with a drag that keeps within the angle of the axis, and finds the selection again.</summary>
    public virtual void OnScrollTouchMoved(ScrollTouchController scrollTouchCtrl)
    {
        var drag = scrollTouchCtrl.DragPositionOffSet;
        IsWinthinDragAngle = false;
        if (IsScrollable && scrollTouchCtrl.TouchSubState != ScrollTouchSubStates.TouchFail)
        {
            var (dx, dy) = (drag.X - PreviousPosition.X, drag.Y - PreviousPosition.Y);
            var along = Vertical ? dy : dx;
            var across = Vertical ? dx : dy;
            if (MathF.Abs(across / along) < Controller.MaxScrollableAngleRatio && along != 0f)
            {
                IsWinthinDragAngle = true;
                if (Vertical == along > 0f)
                {
                    MoveUpwards(drag);
                }
                else
                {
                    MoveDownwards(drag);
                }
            }
        }

        (ScrollStartPosition, ScrollStartTime) = (PreviousPosition, PreviousTime);
        (PreviousPosition, PreviousTime) = (drag, Time.Elapsed);
        Controller.FindSelectedComponent();
        if (IsScrollControllerMoved)
        {
            Controller.NotifyObservers(scrollTouchCtrl);
        }
    }

    /// <summary>Snaps the selected item to the centre when snapping is on; otherwise finishes the scroll.</summary>
    public virtual void OnScrollTouchEnd(ScrollTouchController scrollTouchCtrl)
    {
        Controller.NotifyObservers(scrollTouchCtrl);
        if (SnapSpeed > 0f && Controller.SnapItems)
        {
            ScrollTo(SnapSpeed, Controller.GetSelectedComponentIndex(), true, false);
        }
        else
        {
            OnScrollFinished();
        }
    }

    /// <summary>Scrolls by itself until data item <paramref name="index"/> reaches the centre point.</summary>
    public virtual void ScrollTo(float velocity, int index, bool scrollToClosest, bool ignoreCurrentIndex)
    {
        if (!IsScrollable)
        {
            return;
        }

        var count = Controller.ScrollData?.ComponentList.Count ?? 0;
        var last = Math.Max(count - 1, 0);
        if (index < 0)
        {
            index = Controller.IsLoopable ? last : 0;
        }
        else if (index >= count)
        {
            index = Controller.IsLoopable ? 0 : last;
        }

        IsScrollLooping = false;
        ScrollToIndex = index;
        CurrentVelocity = velocity;
        IsScrolling = true;
        IgnoreScrollOnIndex = ignoreCurrentIndex;
        CheckScrollDirection(scrollToClosest);
        if (IsScrolling)
        {
            Controller.NotifyObservers(ScrollItemNotifyState.ScrollStarted);
        }
    }

    /// <summary>Scrolls on until stopped, towards later items when upward.</summary>
    public virtual void ScrollLoop(float velocity, bool upward)
    {
        (IsScrollLooping, IsScrolling, CurrentVelocity) = (true, true, MathF.Abs(velocity));
        ScrollDirectionModifier = upward == Vertical ? 1f : -1f;
    }

    /// <summary>Notes that a finger is on a container and tells the controller's observers.</summary>
    public virtual void OnItemContainerTouchStart(ItemContainer itemContainer)
    {
        IsItemContainerTouched = true;
        Controller.NotifyObservers(itemContainer);
    }

    /// <summary>Notes a drag of the container and tells the controller's observers.</summary>
    public virtual void OnItemContainerTouchMoved(ItemContainer itemContainer)
    {
        if (itemContainer.TouchSubState == ItemContainerTouchSubStates.TouchDrag)
        {
            IsItemContainerDragged = true;
        }

        Controller.NotifyObservers(itemContainer);
    }

    /// <summary>Notes that no finger is on a container and tells the controller's observers.</summary>
    public virtual void OnItemContainerTouchEnd(ItemContainer itemContainer)
    {
        (IsItemContainerTouched, IsItemContainerDragged) = (false, false);
        Controller.NotifyObservers(itemContainer);
    }

    /// <summary>Places the content from that scroll position; false when a limit stopped it.</summary>
    public virtual bool MoveUpwards(Vector3 positionOffset) => Move(positionOffset, upwards: true);

    /// <summary>Places the content from that position, away from the begin point; false when a limit stopped it.</summary>
    public virtual bool MoveDownwards(Vector3 positionOffset) => Move(positionOffset, upwards: false);

    /// <summary>Ends the scroll where it is.</summary>
    public virtual void StopScroll() => OnScrollFinished();

    /// <summary>Sets each container along the axis to the scroll position plus its offset.</summary>
    public virtual void MoveItemContainersByPositionOffset(Vector3 positionOffset)
    {
        IsScrollControllerMoved = true;
        var offsets = Controller.ScrollItemContainersOffset;
        for (var i = 0; i < Containers.Count && i < offsets.Length; i++)
        {
            SetAxis(Containers[i].Transform, Axis(positionOffset) + Axis(offsets[i]));
        }
    }

    /// <summary>Moves the content a frame's worth in the scroll direction, then checks whether the scroll has ended.</summary>
    public virtual void Scroll()
    {
        PreviousPosition = WithAxis(PreviousPosition, Axis(PreviousPosition) + Displacement);
        if (ScrollDirectionModifier != 0f)
        {
            if (ScrollDirectionModifier > 0f == Vertical)
            {
                MoveUpwards(PreviousPosition);
            }
            else
            {
                MoveDownwards(PreviousPosition);
            }
        }

        CheckScrollEnd();
    }

    /// <summary>Snaps the selected item to the centre if snapping is on, forgets the scroll and tells observers.</summary>
    public virtual void OnScrollFinished()
    {
        if (Controller.SnapItems)
        {
            SnapToSelectedComponent();
        }

        ResetScrollState();
        Controller.NotifyObservers(ScrollItemNotifyState.ScrollFinished);
    }

    /// <summary>Stops an automatic scroll once its target reaches the centre point, then finishes it.</summary>
    public virtual void CheckScrollEnd()
    {
        if (!IsScrollLooping && Selected() is { } selected)
        {
            if (Controller.GetSelectedComponentIndex() == ScrollToIndex)
            {
                var (here, centre) = (Axis(selected.Transform.Position), Axis(Controller.CenterPoint.Position));
                if ((ScrollDirectionModifier > 0f && here >= centre) || (ScrollDirectionModifier < 0f && here <= centre))
                {
                    IsScrolling = IgnoreScrollOnIndex;
                }
            }
            else
            {
                IgnoreScrollOnIndex = false;
            }
        }

        Controller.FindSelectedComponent();
        if (!IsScrolling)
        {
            OnScrollFinished();
        }
    }

    /// <summary>Chooses the way to the target: the near way round a carousel when asked for the closest.</summary>
    public virtual void CheckScrollDirection(bool scrollToClosest)
    {
        Controller.FindSelectedComponent();
        var (s, t) = (Controller.GetSelectedComponentIndex(), ScrollToIndex);
        if (s == t)
        {
            if (Selected() is not { } selected)
            {
                return;
            }

            var (here, centre) = (Axis(selected.Transform.Position), Axis(Controller.CenterPoint.Position));
            if (here < centre)
            {
                ScrollDirectionModifier = 1f;
            }
            else if (here > centre)
            {
                ScrollDirectionModifier = -1f;
            }
            else
            {
                IsScrolling = IgnoreScrollOnIndex;
            }

            return;
        }

        float? towardsLater;
        if (!Controller.IsLoopable)
        {
            towardsLater = t < s ? -1f : 1f;
        }
        else if (scrollToClosest)
        {
            var n = Controller.ScrollData?.ComponentList.Count ?? 0;
            var (floor, ceiling) = (n / 2, (n + 1) / 2);
            towardsLater = t < s
                ? (s - t < ceiling ? -1f : s - t <= floor ? null : 1f)
                : (t - s > floor ? -1f : 1f);
        }
        else
        {
            towardsLater = 1f;
        }

        if (towardsLater is { } way)
        {
            ScrollDirectionModifier = Vertical ? way : -way;
        }
    }

    /// <summary>Brings the selected item to the centre point in one jump, within the limits.</summary>
    public virtual void SnapToSelectedComponent()
    {
        Controller.FindSelectedComponent();
        if (Selected() is not { } selected)
        {
            return;
        }

        var position = selected.Transform.Position;
        var centre = Controller.CenterPoint.Position;
        PreviousPosition -= position - centre;
        var atOrBefore = Vertical ? position.Y >= centre.Y : position.X <= centre.X;
        if (atOrBefore)
        {
            MoveDownwards(PreviousPosition);
        }
        else
        {
            MoveUpwards(PreviousPosition);
        }

        OnSnapped();
    }

    /// <summary>Tells the controller's observers that an item was snapped to the centre.</summary>
    public virtual void OnSnapped() => Controller.NotifyObservers(ScrollItemNotifyState.ItemSnapped);

    /// <summary>The vector's component along the scroll axis.</summary>
    protected float Axis(Vector3 vector) => Vertical ? vector.Y : vector.X;

    /// <summary>The vector with its component along the scroll axis replaced.</summary>
    protected Vector3 WithAxis(Vector3 vector, float value) => Vertical ? vector with { Y = value } : vector with { X = value };

    /// <summary>The selected container; null while none is selected.</summary>
    protected SceneObject? Selected() =>
        Controller.SelectedIndex >= 0 && Controller.SelectedIndex < Containers.Count ? Containers[Controller.SelectedIndex] : null;

    /// <summary>The box collider of the container at that place.</summary>
    protected BoxCollider? ColliderOf(int index) => Containers[index].GetComponent<BoxCollider>();

    /// <summary>Re-bases every container's offset on a scroll position.</summary>
    protected void Rebase(Vector3 position)
    {
        var offsets = Controller.ScrollItemContainersOffset;
        for (var i = 0; i < Containers.Count && i < offsets.Length; i++)
        {
            offsets[i] = WithAxis(offsets[i], Axis(Containers[i].Transform.Position) - Axis(position));
        }
    }

    private void SetAxis(Transform transform, float value) => transform.Position = WithAxis(transform.Position, value);
}
