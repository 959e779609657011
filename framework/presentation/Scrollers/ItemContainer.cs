using Tolvo.Audio;
using Tolvo.Cameras;
using Tolvo.Core;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace Tolvo.UI.Scrollers;

/// <summary>
/// One slot of a scroller's pool: it shows a data item's object, claims touches on it, gives the press feedback and knows a
/// tap. Its controller observes it: it notifies at touch begin and end, and with the button when a button inside the item
/// changes.
/// </summary>
public class ItemContainer : SubjectObserver, ITouchable
{
    private TouchPriority _touchPriority = TouchPriority.Interface6;
    private bool _detectButtons;
    private BaseItemController? _scrollController;
    private ScrollDataItem? _scrollDataItem;
    private Vector2 _touchBeginPosition;
    private Vector2 _moveThresholdOffset;
    private bool _isUsingTouchFeedback;

    /// <summary>The sound played when the item is pulled out of its tray; none for silence.</summary>
    public AudioClip? SfxTouchBegin { get; set; }

    /// <summary>The sound played when a drag of the item ends; none for silence.</summary>
    public AudioClip? SfxTouchEnded { get; set; }

    /// <summary>The sound played when the item is tapped; none for silence.</summary>
    public AudioClip? SfxTap { get; set; }

    /// <summary>Whether the scroller runs along y.</summary>
    public bool IsVertical { get; set; }

    /// <summary>The id of the item shown; null when empty.</summary>
    public string? ItemID { get; set; }

    /// <summary>Through which touches are seen; the interface camera when none is set at start.</summary>
    public Camera? AssignedCamera { get; set; }

    /// <summary>What registers the container with the touch dispatcher; made on its first frame.</summary>
    public TouchableComponent? TouchableComponent { get; private set; }

    /// <summary>From the finger to the container in the world, taken at the touch's start.</summary>
    public Vector3 OffSet { get; set; }

    /// <summary>The container's screen position, with its depth, taken at the touch's start.</summary>
    public Vector3 ScreenPoint { get; set; }

    /// <summary>Where the finger landed in the world, at depth 0.</summary>
    public Vector3 LastTouchedPosition { get; set; }

    /// <summary>Where the finger is now in the world, at depth 0.</summary>
    public Vector3 CurrentTouchedPosition { get; set; }

    /// <summary>How far the finger has moved since it landed, as shares of the screen's width and height.</summary>
    public Vector2 MoveThresholdOffset => _moveThresholdOffset;

    /// <summary>Whether the container's handler follows several fingers.</summary>
    public bool HandleMultipleTouch { get; set; } = true;

    /// <summary>The displayed object shown now.</summary>
    public SceneObject? Item { get; set; }

    /// <summary>The share of the screen a finger must travel before the touch counts as a move.</summary>
    public float MoveThreshold { get; set; }

    /// <summary>Where the touch on the container stands.</summary>
    public ItemContainerTouchStates TouchState { get; set; } = ItemContainerTouchStates.TouchEnd;

    /// <summary>What the touch has turned out to be so far.</summary>
    public ItemContainerTouchSubStates TouchSubState { get; set; } = ItemContainerTouchSubStates.TouchFail;

    /// <summary>While set, the container refuses touches.</summary>
    public bool IsAnimating { get; set; }

    /// <summary>How far the container moves while pressed.</summary>
    public Vector3 FeedbackPositionOffset { get; set; }

    /// <summary>How much the container grows while pressed.</summary>
    public Vector3 FeedbackScaleOffset { get; set; }

    /// <summary>Where the container stands among touch handlers; setting it registers it again.</summary>
    public TouchPriority TouchPriority
    {
        get => _touchPriority;
        set
        {
            _touchPriority = value;
            if (TouchableComponent is not null)
            {
                TouchableComponent.UnregisterTouchComponent();
                TouchableComponent.RegisterTouchComponent(value);
            }
        }
    }

    /// <summary>Whether buttons inside the item get touches too; the container then lets touches through.</summary>
    public bool DetectButtons
    {
        get => _detectButtons;
        set
        {
            _detectButtons = value;
            if (TouchableComponent?.TouchHandler is { } handler)
            {
                handler.SwallowsTouches = !value;
            }
        }
    }

    /// <summary>The controller that owns the container and observes it; setting it moves the observing.</summary>
    public BaseItemController? ScrollController
    {
        get => _scrollController;
        set
        {
            if (_scrollController.Exists())
            {
                UnregisterObserver(_scrollController);
            }

            _scrollController = value;
            if (value is not null)
            {
                RegisterObserver(value);
            }
        }
    }

    /// <summary>Binding an item also listens afresh to the buttons under its object.</summary>
    public ScrollDataItem? ScrollDataItem
    {
        get => _scrollDataItem;
        set
        {
            if (value != _scrollDataItem)
            {
                if (value is not null)
                {
                    OnScrollDataItemChanged(value);
                }

                OnItemChanged(_scrollDataItem, value);
                _scrollDataItem = value;
            }

            foreach (var subject in SubjectsList)
            {
                subject.OrNull()?.UnregisterObserver(this);
            }

            SubjectsList.Clear();
            foreach (var button in value?.ToBeDisplayed?.GetComponentsInChildren<UIButton>(includeInactive: true) ?? [])
            {
                button.UnregisterObserver(this);
                SubjectsList.Add(button);
            }

            RegisterSubjectsList();
        }
    }

    /// <summary>Whether a finger rests on the container and has not moved.</summary>
    public bool IsTapping() => TouchState == ItemContainerTouchStates.TouchStart && TouchSubState == ItemContainerTouchSubStates.TouchFail;

    /// <summary>Gives the shown object back to the item it came from.</summary>
    public void AssignItemAsScrollDataItemChild()
    {
        if (_scrollDataItem.Exists() && Item.Exists())
        {
            Item.Transform.SetParent(_scrollDataItem.Transform, false);
        }
    }

    /// <summary>Whether a touch may begin: not while animating or moving, nor while the controller moves.</summary>
    public bool CanTouchStart() =>
        !IsAnimating && TouchState != ItemContainerTouchStates.TouchMove && AllowedWhileControllerMoves();

    /// <summary>Whether a touch's end may act: not while animating or while the controller moves.</summary>
    public bool CanTouchEnd() => !IsAnimating && (!_scrollController.Exists() || !_scrollController.IsItemControllerMoved);

    /// <summary>Whether the finger may move the item: an unlocked one, not while animating or the controller moves.</summary>
    public bool CanTouchMove() =>
        !IsAnimating && ScrollItemAssetManager.Instance.IsUnlocked(ItemID) && AllowedWhileControllerMoves();

    bool ITouchable.OnTouchBegan(TouchEvent touchEvent) => OnTouchBegan(touchEvent);

    void ITouchable.OnTouchEnded(TouchEvent touchEvent) => OnTouchEnded(touchEvent);

    void ITouchable.OnTouchMoved(TouchEvent touchEvent) => OnTouchMoved(touchEvent);

    /// <summary>Takes the touch when it may begin, notes where it landed, presses the item and tells observers.</summary>
    public virtual bool OnTouchBegan(TouchEvent touchEvent)
    {
        if (!CanTouchStart() || TouchState == ItemContainerTouchStates.TouchStart)
        {
            return false;
        }

        TouchState = ItemContainerTouchStates.TouchStart;
        if (AssignedCamera.Exists())
        {
            LastTouchedPosition = AssignedCamera.ScreenToWorldPoint(new Vector3(touchEvent.Position, 0f));
            ScreenPoint = AssignedCamera.WorldToScreenPoint(Transform.Position);
            OffSet = Transform.Position - AssignedCamera.ScreenToWorldPoint(new Vector3(touchEvent.Position, ScreenPoint.Z));
        }

        CurrentTouchedPosition = LastTouchedPosition;
        _touchBeginPosition = touchEvent.Position;
        ApplyFeedback(true);
        NotifyObservers(null);
        return true;
    }

    /// <summary>Lifts the press and, once the finger passes the move threshold, marks the touch as moving.</summary>
    public virtual void OnTouchMoved(TouchEvent touchEvent)
    {
        ApplyFeedback(false);
        var distance = 0f;
        if (MoveThreshold > 0f)
        {
            var offset = touchEvent.Position - _touchBeginPosition;
            _moveThresholdOffset = new Vector2(offset.X / Screen.Width, offset.Y / Screen.Height);
            distance = (MathF.Abs(_moveThresholdOffset.X) + MathF.Abs(_moveThresholdOffset.Y)) / 2f;
        }

        if (!CanTouchMove() || distance <= MoveThreshold)
        {
            return;
        }

        TouchState = ItemContainerTouchStates.TouchMove;
        FollowTouch(touchEvent);
    }

    /// <summary>Lifts the press, acts on a tap when it may, tells observers and forgets the touch.</summary>
    public virtual void OnTouchEnded(TouchEvent touchEvent)
    {
        ApplyFeedback(false);
        FollowTouch(touchEvent);
        if (CanTouchEnd())
        {
            CheckEndTapAction(touchEvent);
        }

        TouchState = ItemContainerTouchStates.TouchEnd;
        if (touchEvent.Phase == TouchPhase.Canceled)
        {
            TouchSubState = ItemContainerTouchSubStates.TouchFail;
        }

        NotifyObservers(null);
        ResetTouchStates();
    }

    /// <summary>A tap is a touch that never moved, whose finger still rests on the item alone at release.</summary>
    public virtual void CheckEndTapAction(TouchEvent touchEvent)
    {
        if (TouchManager.IsInstanceNull || TouchableComponent?.TouchHandler is not { } handler || !IsTapping())
        {
            return;
        }

        foreach (var finger in handler.ClaimedTouches.Keys)
        {
            foreach (var hit in TouchManager.Instance.GetRaycastHitsList(finger))
            {
                if (hit.ColliderTransform != Transform)
                {
                    continue;
                }

                if (finger != touchEvent.FingerId)
                {
                    return;
                }

                PlayTapSFX();
                TouchSubState = ItemContainerTouchSubStates.TouchTap;
                return;
            }
        }
    }

    /// <summary>Plays the tap sound.</summary>
    public virtual void PlayTapSFX() => AudioManager.Instance?.PlaySFX(SfxTap);

    /// <summary>Forgets the touch's state.</summary>
    public virtual void ResetTouchStates() =>
        (TouchState, TouchSubState) = (ItemContainerTouchStates.TouchFail, ItemContainerTouchSubStates.TouchFail);

    /// <summary>Buttons inside the item are passed on to the controller, unless the scroller's state forbids them.</summary>
    public override void OnNotify(ISubject subject, object? args)
    {
        if (!DetectButtons || subject is not UIButton button || args is not ButtonComponentState)
        {
            return;
        }

        var allowed = button.ButtonComponentState switch
        {
            ButtonComponentState.ButtonDown => CanTouchStart(),
            ButtonComponentState.ButtonFire => CanTouchEnd(),
            ButtonComponentState.ButtonUp => CanTouchMove(),
            ButtonComponentState.ButtonCancel => true,
            _ => (bool?)null,
        };
        if (allowed == false)
        {
            button.CancelButton();
        }
        else if (allowed == true)
        {
            NotifyObservers(button);
        }
    }

    /// <summary>Called when another item is bound, with the old and the new; this base does nothing.</summary>
    protected virtual void OnItemChanged(ScrollDataItem? oldItem, ScrollDataItem? newItem)
    {
    }

    /// <summary>Called when an item is bound in place of another; this base does nothing.</summary>
    protected virtual void OnScrollDataItemChanged(ScrollDataItem dataItem)
    {
    }

    /// <summary>Takes the interface camera unless one is set, and registers with the touch dispatcher.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        AssignedCamera = AssignedCamera.OrNull() ?? CameraManager.Instance.GUICamera;
        TouchableComponent = new TouchableComponent(this, swallowsTouches: true);
        TouchableComponent.RegisterTouchComponent(_touchPriority);
        TouchableComponent.TouchHandler!.SwallowsTouches = !_detectButtons;
        TouchableComponent.TouchHandler.HandleMultipleTouch = HandleMultipleTouch;
    }

    /// <summary>Stops its routines and observing, unregisters from touches and forgets what it showed.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopAllRoutines();
        if (_scrollController.Exists())
        {
            UnregisterObserver(_scrollController);
        }

        TouchableComponent?.Dispose();
        (TouchableComponent, _scrollController, _scrollDataItem, Item, AssignedCamera) = (null, null, null, null, null);
    }

    private bool AllowedWhileControllerMoves() =>
        !_scrollController.Exists() || !_scrollController.IsItemControllerMoved || _scrollController.AllowInputOnControllerMove;

    private void FollowTouch(TouchEvent touchEvent)
    {
        if (AssignedCamera.Exists())
        {
            CurrentTouchedPosition = AssignedCamera.ScreenToWorldPoint(new Vector3(touchEvent.Position, 0f));
        }
    }

    /// <summary>Applies or removes the press feedback; never while buttons inside the item are detected.</summary>
    protected void ApplyFeedback(bool pressed)
    {
        if (DetectButtons || _isUsingTouchFeedback == pressed || !SceneObject.Exists())
        {
            return;
        }

        var sign = pressed ? 1f : -1f;
        Transform.Position += sign * FeedbackPositionOffset;
        Transform.LocalScale += sign * FeedbackScaleOffset;
        _isUsingTouchFeedback = pressed;
    }
}
