using Tolvo.Core;

namespace Tolvo.Flow;

/// <summary>A component under a view that takes part in its life cycle; the view calls each step on it.</summary>
public class ViewComponent : SubjectObserver
{
    private View? _view;

    /// <summary>The view it belongs to.</summary>
    public View? CurrentView
    {
        get => _view;
        set => _view = value;
    }

    /// <summary>Whether the view may go ahead with an action; one refusal cancels it.</summary>
    public virtual bool OnTriggerAction(string action, Dictionary<string, object?>? parameters) => true;

    public virtual void CloseView(Dictionary<string, object?>? parameters)
    {
    }

    public virtual void GainFocus(Dictionary<string, object?>? parameters)
    {
    }

    public virtual void HandleAction(string action, Dictionary<string, object?>? parameters)
    {
    }

    public virtual void LoseFocus(Dictionary<string, object?>? parameters)
    {
    }

    public virtual void OnFocusGain()
    {
    }

    public virtual void OnFocusLost()
    {
    }

    public virtual void OnViewClosed()
    {
    }

    public virtual void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
    }

    public virtual void OnViewOpened()
    {
    }

    public virtual void OpenView(Dictionary<string, object?>? parameters)
    {
    }

    public virtual void OnViewLoading(Dictionary<string, object?>? parameters)
    {
    }

    public virtual void StartClosingSequence()
    {
    }

    public virtual void StartFocusGainingSequence()
    {
    }

    public virtual void StartFocusLosingSequence()
    {
    }

    public virtual void StartOpeningSequence()
    {
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _view = null;
    }
}
