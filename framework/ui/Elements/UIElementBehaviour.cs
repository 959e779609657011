using Tolvo.UI.Transitions;

namespace Tolvo.UI.Elements;

/// <summary>Makes an object a UI element that shows and hides through transitions of its own.</summary>
public class UIElementBehaviour : Component, IUIElement
{
    [Saved] private string _id = "";
    [Saved] private TransitionAsset? _hideTransition;
    [Saved] private TransitionAsset? _showTransition;
    private bool _isHideRequested;
    private bool _isShowRequested;
    private Action<IHideable>? _hidden;
    private Action<IShowable>? _shown;

    /// <summary>Raised as a hide transition starts.</summary>
    public event Action? HideTransitionStarted;

    /// <summary>Raised as a show transition starts.</summary>
    public event Action? ShowTransitionStarted;

    /// <summary>Raised with the element once its hide transition has ended.</summary>
    public virtual event Action<IHideable>? Hidden
    {
        add => _hidden += value;
        remove => _hidden -= value;
    }

    /// <summary>Raised with the element once its show transition has ended.</summary>
    public virtual event Action<IShowable>? Shown
    {
        add => _shown += value;
        remove => _shown -= value;
    }

    /// <summary>The name the UI service finds the element by, as set in the scene.</summary>
    public virtual string ID
    {
        get => _id;
        set => _id = value;
    }

    /// <summary>This element's own copy of the hide transition, made on creation; null without one.</summary>
    public TransitionAsset? HideTransitionInstance { get; set; }

    /// <summary>This element's own copy of the show transition, made on creation; null without one.</summary>
    public TransitionAsset? ShowTransitionInstance { get; set; }

    /// <summary>Stops a hide under way where it stands, then runs the show; without a show transition it only notes the wish.</summary>
    public virtual void Show()
    {
        HideTransitionInstance?.StopTransition();
        if (ShowTransitionInstance is null)
        {
            _isShowRequested = true;
            return;
        }

        ShowTransitionInstance.StartTransition();
        ShowTransitionStarted?.Invoke();
    }

    /// <summary>Stops a show under way where it stands, then runs the hide; with no hide transition it notes the wish.</summary>
    public virtual void Hide()
    {
        ShowTransitionInstance?.StopTransition();
        if (HideTransitionInstance is null)
        {
            _isHideRequested = true;
            return;
        }

        HideTransitionInstance.StartTransition();
        HideTransitionStarted?.Invoke();
    }

    /// <summary>Copies the transitions onto this object, and carries out a show or hide asked for before they existed.</summary>
    protected override void OnCreate()
    {
        if (_hideTransition.Exists())
        {
            HideTransitionInstance = Copy(_hideTransition);
            if (_isHideRequested)
            {
                _isHideRequested = false;
                Hide();
            }
        }

        if (_showTransition.Exists())
        {
            ShowTransitionInstance = Copy(_showTransition);
            if (_isShowRequested)
            {
                _isShowRequested = false;
                Show();
            }
        }
    }

    /// <summary>Starts hearing the ends of the transitions.</summary>
    protected override void OnEnable()
    {
        if (HideTransitionInstance is not null)
        {
            HideTransitionInstance.Completed += OnHideCompleted;
        }

        if (ShowTransitionInstance is not null)
        {
            ShowTransitionInstance.Completed += OnShowCompleted;
        }
    }

    /// <summary>Stops hearing the ends of the transitions.</summary>
    protected override void OnDisable()
    {
        if (HideTransitionInstance is not null)
        {
            HideTransitionInstance.Completed -= OnHideCompleted;
        }

        if (ShowTransitionInstance is not null)
        {
            ShowTransitionInstance.Completed -= OnShowCompleted;
        }
    }

    /// <summary>Destroys the copies of the transitions.</summary>
    protected override void OnDestroy()
    {
        Destroy(HideTransitionInstance);
        Destroy(ShowTransitionInstance);
    }

    private TransitionAsset Copy(TransitionAsset authored)
    {
        var copy = Instantiate(authored);
        copy.Subject = Transform;
        return copy;
    }

    private void OnHideCompleted(ITransition transition)
    {
        ArgumentNullException.ThrowIfNull(transition);
        _hidden?.Invoke(this);
    }

    private void OnShowCompleted(ITransition transition)
    {
        ArgumentNullException.ThrowIfNull(transition);
        _shown?.Invoke(this);
    }
}
