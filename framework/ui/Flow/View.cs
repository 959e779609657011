using Tolvo.Core;
using Tolvo.Telemetry;

namespace Tolvo.Flow;

/// <summary>
/// The base of every screen, on the root object of the screen's scene. The flow drives it through its life cycle; a
/// subclass that animates a step overrides the step's sequence and calls the base report when it has finished.
/// </summary>
public class View : SubjectObserver
{
    private ViewStateId _currentStateId = ViewStateId.Closed;
    private Action? _viewLoaded;
    private string _fromViewKey = "";
    private string _fromActionKey = "";

    /// <summary>The map received with the last step of the life cycle.</summary>
    public Dictionary<string, object?>? Parameters { get; private set; }

    /// <summary>The view components on the view's object and below it, which each step is passed on to.</summary>
    public List<ViewComponent> ViewComponents { get; } = [];

    /// <summary>The view's telemetry context, from the time it opened.</summary>
    public TelemetryContext? TelemetryContext { get; private set; }

    /// <summary>The view's key, set by the flow from its node when it finds the view.</summary>
    public string Key { get; set; } = "";

    /// <summary>While set, the flow waits before it opens the view.</summary>
    public bool IsLoading { get; set; }

    /// <summary>The step of the life cycle the view stands at.</summary>
    public ViewStateId State => _currentStateId;

    /// <summary>The key of the view that was current before this one loaded.</summary>
    public string FromViewKey => _fromViewKey;

    /// <summary>The key of the action that led to this view.</summary>
    public string FromActionKey => _fromActionKey;

    /// <summary>Whether the actions queued during a change are triggered once this view is on top.</summary>
    public virtual bool HandlesQueuedActions => true;

    /// <summary>Whether the view starts out preparing, so that the flow waits for <see cref="StopLoading"/>.</summary>
    public virtual bool InitialLoadingState => false;

    /// <summary>Called at the end of <see cref="OnViewLoaded"/>.</summary>
    public event Action? ViewLoaded
    {
        add => _viewLoaded += value;
        remove => _viewLoaded -= value;
    }

    /// <summary>Makes the flow wait before it opens the view.</summary>
    public void StartLoading() => IsLoading = true;

    /// <summary>Lets the flow open the view.</summary>
    public void StopLoading() => IsLoading = false;

    /// <summary>The parameter under a key in the last map received, or null.</summary>
    public object? GetParameter(string key) => Parameters?.GetValueOrDefault(key);

    /// <summary>Finds the view components on the view's object and below it, switched off or not.</summary>
    public void InitViewComponents()
    {
        ViewComponents.Clear();
        ViewComponents.AddRange(GetComponentsInChildren<ViewComponent>(includeInactive: true));
        ViewComponents.ForEach(component => component.CurrentView = this);
    }

    /// <summary>Called once the scene has loaded: notes the view and action that led here, and tells the components.</summary>
    public virtual void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        Enter(ViewStateId.Loaded, parameters);
        ViewComponents.ForEach(component => component.OnViewLoaded(parameters));
        _viewLoaded?.Invoke();
        if (!FlowManager.IsInstanceNull)
        {
            _fromViewKey = FlowManager.Instance.LastActiveViewKey;
            _fromActionKey = FlowManager.Instance.LastUsedActionKey;
        }
    }

    /// <summary>Called when the view comes on top as a new screen; starts its opening sequence.</summary>
    public virtual void OpenView(Dictionary<string, object?>? parameters)
    {
        Enter(ViewStateId.Opening, parameters);
        ViewComponents.ForEach(component => component.OpenView(parameters));
        StartOpeningSequence();
    }

    /// <summary>Called when the view comes on top again as the one above it goes; starts its focus-gaining sequence.</summary>
    public virtual void GainFocus(Dictionary<string, object?>? parameters)
    {
        Enter(ViewStateId.Opening, parameters);
        ViewComponents.ForEach(component => component.GainFocus(parameters));
        StartFocusGainingSequence();
    }

    /// <summary>Called when the flow takes the view off; starts its closing sequence.</summary>
    public virtual void CloseView(Dictionary<string, object?>? parameters)
    {
        Enter(ViewStateId.Closing, parameters);
        ViewComponents.ForEach(component => component.CloseView(parameters));
        StartClosingSequence();
    }

    /// <summary>Called when another view opens over this one; starts its focus-losing sequence.</summary>
    public virtual void LoseFocus(Dictionary<string, object?>? parameters)
    {
        Enter(ViewStateId.FocusLosing, parameters);
        ViewComponents.ForEach(component => component.LoseFocus(parameters));
        StartFocusLosingSequence();
    }

    /// <summary>An action for the view that stays on top.</summary>
    public virtual void HandleAction(string action, Dictionary<string, object?>? parameters) =>
        ViewComponents.ForEach(component => component.HandleAction(action, parameters));

    /// <summary>Whether the view lets an action go ahead. Every component is asked, even after one has refused.</summary>
    public virtual bool OnTriggerAction(string action, Dictionary<string, object?>? parameters) =>
        ViewComponents.Aggregate(true, (allow, component) => component.OnTriggerAction(action, parameters) && allow);

    /// <summary>Called as the view is found in its loaded scene, before the flow waits on <see cref="IsLoading"/>.</summary>
    public virtual void OnViewLoading(Dictionary<string, object?>? parameters) =>
        ViewComponents.ForEach(component => component.OnViewLoading(parameters));

    /// <summary>Runs the opening; this base ends it at once with <see cref="OnViewOpened"/>.</summary>
    public virtual void StartOpeningSequence()
    {
        ViewComponents.ForEach(component => component.StartOpeningSequence());
        OnViewOpened();
    }

    /// <summary>Runs the focus gain; this base ends it at once with <see cref="OnFocusGain"/>.</summary>
    public virtual void StartFocusGainingSequence()
    {
        ViewComponents.ForEach(component => component.StartFocusGainingSequence());
        OnFocusGain();
    }

    /// <summary>Runs the closing; this base ends it at once with <see cref="OnViewClosed"/>.</summary>
    public virtual void StartClosingSequence()
    {
        ViewComponents.ForEach(component => component.StartClosingSequence());
        OnViewClosed();
    }

    /// <summary>Runs the focus loss; this base ends it at once with <see cref="OnFocusLost"/>.</summary>
    public virtual void StartFocusLosingSequence()
    {
        ViewComponents.ForEach(component => component.StartFocusLosingSequence());
        OnFocusLost();
    }

    /// <summary>Reports the view opened to the flow and the components, and opens its telemetry context.</summary>
    public virtual void OnViewOpened()
    {
        Report(ViewStateId.Opened);
        ReportOpened();
        ViewComponents.ForEach(component => component.OnViewOpened());
        OpenTelemetryContext();
    }

    /// <summary>Reports the view on top again to the flow and the components.</summary>
    public virtual void OnFocusGain()
    {
        Report(ViewStateId.Opened);
        ReportOpened();
        ViewComponents.ForEach(component => component.OnFocusGain());
    }

    /// <summary>Components destroyed before their view closes are passed over.</summary>
    public virtual void OnViewClosed()
    {
        Report(ViewStateId.Closed);
        ReportClosed();
        ViewComponents.Where(Existence.Exists).ToList().ForEach(component => component.OnViewClosed());
        CloseTelemetryContext();
    }

    /// <summary>Reports the view covered to the flow and the components.</summary>
    public virtual void OnFocusLost()
    {
        Report(ViewStateId.FocusLost);
        ReportClosed();
        ViewComponents.ForEach(component => component.OnFocusLost());
    }

    /// <summary>Starts closed, loading when it says so, and finds its view components.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        _currentStateId = ViewStateId.Closed;
        IsLoading = InitialLoadingState;
        InitViewComponents();
    }

    /// <summary>A pop-up's context goes on top of the view's below, which stays open while it is covered.</summary>
    private void OpenTelemetryContext()
    {
        if (FlowManager.IsInstanceNull || FlowManager.Instance.CurrentViewNode is not { } node)
        {
            return;
        }

        TelemetryContext = new TelemetryContext(node.ContextName, node.TrackTelemetry);
        if (TelemetryContext.TrackTelemetry)
        {
            TolvoTelemetry.StartContext(TelemetryContext);
            TolvoTelemetry.StartTimedEvent(TelemetryContext.ContextName);
        }
    }

    private void CloseTelemetryContext()
    {
        if (TelemetryContext is { TrackTelemetry: true } context)
        {
            TolvoTelemetry.EndTimedEvent(context.ContextName);
            TolvoTelemetry.EndContext();
        }
    }

    private void Enter(ViewStateId state, Dictionary<string, object?>? parameters)
    {
        _currentStateId = state;
        Parameters = parameters;
        NotifyObservers(parameters);
    }

    private void Report(ViewStateId state)
    {
        _currentStateId = state;
        NotifyObservers(Parameters);
    }

    private void ReportOpened()
    {
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.OnViewOpenedOrFocusGained();
        }
    }

    private void ReportClosed()
    {
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.OnViewClosedOrFocusLost(Parameters);
        }
    }
}
