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

    public virtual void Show(Action? show, Dictionary<string, object?>? flowParameters)
    {
        FlowParameters = flowParameters;
        ShowDelegate += show;
        SceneObject.SetActive(true);
        IsBusy = true;
        StartShowSequence();
    }

    public virtual void Hide(Action? hide)
    {
        HideDelegate += hide;
        IsBusy = true;
        StartHideSequence();
    }

    public virtual void StartShowSequence() => OnShowSequenceStarted();

    public virtual void OnShowSequenceStarted() => OnShown();

    public virtual void StartHideSequence() => OnHidingSequenceStarted();

    public virtual void OnHidingSequenceStarted() => OnHidden();

    public virtual void OnShown()
    {
        _isBusy = false;
        var shown = ShowDelegate;
        ShowDelegate = null;
        shown?.Invoke();
    }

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

    public virtual void DestroyLoadingScreen() => Destroy(SceneObject);

    protected override void OnDestroy() => (ShowDelegate, HideDelegate) = (null, null);
}
