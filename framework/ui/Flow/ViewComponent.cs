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

    /// <summary>Called as the view is asked to close.</summary>
    public virtual void CloseView(Dictionary<string, object?>? parameters)
    {
    }

    /// <summary>Called as the view is asked to come on top again.</summary>
    public virtual void GainFocus(Dictionary<string, object?>? parameters)
    {
    }

    /// <summary>Called with an action for the view that stays on top.</summary>
    public virtual void HandleAction(string action, Dictionary<string, object?>? parameters)
    {
    }

    /// <summary>Called as another view is about to cover the view.</summary>
    public virtual void LoseFocus(Dictionary<string, object?>? parameters)
    {
    }

    /// <summary>Called once the view is on top again.</summary>
    public virtual void OnFocusGain()
    {
    }

    /// <summary>Called once the view has been covered.</summary>
    public virtual void OnFocusLost()
    {
    }

    /// <summary>Called once the view has closed.</summary>
    public virtual void OnViewClosed()
    {
    }

    /// <summary>Called once the view's scene has loaded.</summary>
    public virtual void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
    }

    /// <summary>Called once the view has opened.</summary>
    public virtual void OnViewOpened()
    {
    }

    /// <summary>Called as the view is asked to open.</summary>
    public virtual void OpenView(Dictionary<string, object?>? parameters)
    {
    }

    /// <summary>Called as the view is found in its loaded scene.</summary>
    public virtual void OnViewLoading(Dictionary<string, object?>? parameters)
    {
    }

    /// <summary>Called as the view's closing sequence starts.</summary>
    public virtual void StartClosingSequence()
    {
    }

    /// <summary>Called as the view's focus-gaining sequence starts.</summary>
    public virtual void StartFocusGainingSequence()
    {
    }

    /// <summary>Called as the view's focus-losing sequence starts.</summary>
    public virtual void StartFocusLosingSequence()
    {
    }

    /// <summary>Called as the view's opening sequence starts.</summary>
    public virtual void StartOpeningSequence()
    {
    }

    /// <summary>Forgets its view.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        _view = null;
    }
}
