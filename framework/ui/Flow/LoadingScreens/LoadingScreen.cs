namespace Tolvo.Flow.LoadingScreens;

/// <summary>Covers the screen while the flow replaces one screen by another. This base shows and hides at once.</summary>
public class LoadingScreen : Component
{
    [Saved] private bool _destroyOnHidden;
    [Saved] private bool _deactivateAfterLoading = true;

    private bool _isBusy;

    /// <summary>Called once when the screen has been shown.</summary>
    public Action? ShowDelegate { get; set; }

    /// <summary>Called once when the screen has been hidden.</summary>
    public Action? HideDelegate { get; set; }

    /// <summary>The parameters of the change that showed the screen.</summary>
    public Dictionary<string, object?>? FlowParameters { get; set; }

    /// <summary>Whether the screen destroys its object once hidden, so that the next change makes a new one.</summary>
    public bool DestroyOnHidden
    {
        get => _destroyOnHidden;
        set => _destroyOnHidden = value;
    }

    /// <summary>Whether the screen's object is switched off once hidden.</summary>
    public bool DeactivateAfterLoading
    {
        get => _deactivateAfterLoading;
        set => _deactivateAfterLoading = value;
    }

    /// <summary>Whether a show or hide sequence runs; the flow waits while it does.</summary>
    public virtual bool IsBusy
    {
        get => _isBusy;
        set => _isBusy = value;
    }

    /// <summary>Switches the screen on and starts showing it; the callback is called once it is shown.</summary>
    public virtual void Show(Action? show, Dictionary<string, object?>? flowParameters)
    {
        FlowParameters = flowParameters;
        ShowDelegate += show;
        SceneObject.SetActive(true);
        IsBusy = true;
        StartShowSequence();
    }

    /// <summary>Starts hiding the screen; the callback is called once it is hidden.</summary>
    public virtual void Hide(Action? hide)
    {
        HideDelegate += hide;
        IsBusy = true;
        StartHideSequence();
    }

    /// <summary>Begins the show; this base goes straight on to its start.</summary>
    public virtual void StartShowSequence() => OnShowSequenceStarted();

    /// <summary>Runs the show; this base is shown at once.</summary>
    public virtual void OnShowSequenceStarted() => OnShown();

    /// <summary>Begins the hide; this base goes straight on to its start.</summary>
    public virtual void StartHideSequence() => OnHidingSequenceStarted();

    /// <summary>Runs the hide; this base is hidden at once.</summary>
    public virtual void OnHidingSequenceStarted() => OnHidden();

    /// <summary>Ends the show: no longer busy, and calls back, once, those who waited for it.</summary>
    public virtual void OnShown()
    {
        _isBusy = false;
        var shown = ShowDelegate;
        ShowDelegate = null;
        shown?.Invoke();
    }

    /// <summary>Ends the hide: calls back, once, those who waited, then switches the screen off or destroys it as set.</summary>
    public virtual void OnHidden()
    {
        var hidden = HideDelegate;
        HideDelegate = null;
        hidden?.Invoke();
        _isBusy = false;
        if (_deactivateAfterLoading)
        {
            SceneObject.SetActive(false);
        }

        if (_destroyOnHidden)
        {
            DestroyLoadingScreen();
        }
    }

    /// <summary>Destroys the screen's object.</summary>
    public virtual void DestroyLoadingScreen() => Destroy(SceneObject);

    /// <summary>Forgets the callbacks still waiting.</summary>
    protected override void OnDestroy() => (ShowDelegate, HideDelegate) = (null, null);
}
