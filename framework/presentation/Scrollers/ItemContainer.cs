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

    public AudioClip? SfxTouchBegin { get; set; }

    public AudioClip? SfxTouchEnded { get; set; }

    public AudioClip? SfxTap { get; set; }

    public bool IsVertical { get; set; }

    public string? ItemID { get; set; }

    /// <summary>Through which touches are seen; the interface camera when none is set at start.</summary>
    public Camera? AssignedCamera { get; set; }

    public TouchableComponent? TouchableComponent { get; private set; }

    public Vector3 OffSet { get; set; }

    public Vector3 ScreenPoint { get; set; }

    public Vector3 LastTouchedPosition { get; set; }

    public Vector3 CurrentTouchedPosition { get; set; }

    public Vector2 MoveThresholdOffset => _moveThresholdOffset;

    public bool HandleMultipleTouch { get; set; } = true;

    /// <summary>The displayed object shown now.</summary>
    public SceneObject? Item { get; set; }

    /// <summary>The share of the screen a finger must travel before the touch counts as a move.</summary>
    public float MoveThreshold { get; set; }

    public ItemContainerTouchStates TouchState { get; set; } = ItemContainerTouchStates.TouchEnd;

    public ItemContainerTouchSubStates TouchSubState { get; set; } = ItemContainerTouchSubStates.TouchFail;

    /// <summary>While set, the container refuses touches.</summary>
    public bool IsAnimating { get; set; }

    public Vector3 FeedbackPositionOffset { get; set; }

    public Vector3 FeedbackScaleOffset { get; set; }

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

    public bool IsTapping() => TouchState == ItemContainerTouchStates.TouchStart && TouchSubState == ItemContainerTouchSubStates.TouchFail;

    /// <summary>Gives the shown object back to the item it came from.</summary>
    public void AssignItemAsScrollDataItemChild()
    {
        if (_scrollDataItem.Exists() && Item.Exists())
        {
            Item.Transform.SetParent(_scrollDataItem.Transform, false);
        }
    }

    public bool CanTouchStart() =>
        !IsAnimating && TouchState != ItemContainerTouchStates.TouchMove && AllowedWhileControllerMoves();

    public bool CanTouchEnd() => !IsAnimating && (!_scrollController.Exists() || !_scrollController.IsItemControllerMoved);

    public bool CanTouchMove() =>
        !IsAnimating && ScrollItemAssetManager.Instance.IsUnlocked(ItemID) && AllowedWhileControllerMoves();

    bool ITouchable.OnTouchBegan(TouchEvent touchEvent) => OnTouchBegan(touchEvent);

    void ITouchable.OnTouchEnded(TouchEvent touchEvent) => OnTouchEnded(touchEvent);

    void ITouchable.OnTouchMoved(TouchEvent touchEvent) => OnTouchMoved(touchEvent);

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

    public virtual void PlayTapSFX() => AudioManager.Instance?.PlaySFX(SfxTap);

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

    protected virtual void OnItemChanged(ScrollDataItem? oldItem, ScrollDataItem? newItem)
    {
    }

    protected virtual void OnScrollDataItemChanged(ScrollDataItem dataItem)
    {
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        AssignedCamera = AssignedCamera.OrNull() ?? CameraManager.Instance.GUICamera;
        TouchableComponent = new TouchableComponent(this, swallowsTouches: true);
        TouchableComponent.RegisterTouchComponent(_touchPriority);
        TouchableComponent.TouchHandler!.SwallowsTouches = !_detectButtons;
        TouchableComponent.TouchHandler.HandleMultipleTouch = HandleMultipleTouch;
    }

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
