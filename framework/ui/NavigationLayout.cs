namespace Tolvo.UI;

/// <summary>The base of explicit navigation layouts, which link their controls again whenever their canvas lays out.</summary>
public abstract class NavigationLayout : Component
{
    [Saved] private CanvasElementEvents? _canvasElementEvents;
    private bool _isInitialized;

    /// <summary>Links the layout's controls to each other.</summary>
    public abstract void UpdateNavigationLinks();

    /// <summary>Links the controls again once their canvas has laid out a change just made, such as controls replaced.</summary>
    public void UpdateNavigationLinksAfterLayout()
    {
        if (_canvasElementEvents.Exists())
        {
            _canvasElementEvents.ForceRebuild();
        }
        else
        {
            UpdateNavigationLinks();
        }
    }

    /// <summary>Links the controls now, and again each time the given canvas events say it has laid out or rebuilt.</summary>
    public virtual void Initialize(CanvasElementEvents? events)
    {
        _isInitialized = true;
        _canvasElementEvents = events;
        UpdateNavigationLinks();
        if (events is not null)
        {
            events.LayoutCompleted += UpdateNavigationLinks;
            events.Rebuilt += UpdateNavigationLinks;
        }
    }

    // A screen that does not hand its layout an events source itself gets the one its scene names, once it has laid out.
    /// <summary>Sets itself up with the events its scene names, unless the screen did so already.</summary>
    protected override void OnFirstFrame()
    {
        if (!_isInitialized)
        {
            Initialize(_canvasElementEvents);
        }
    }

    /// <summary>Stops following the canvas events.</summary>
    protected override void OnDestroy()
    {
        if (_canvasElementEvents is not null)
        {
            _canvasElementEvents.LayoutCompleted -= UpdateNavigationLinks;
            _canvasElementEvents.Rebuilt -= UpdateNavigationLinks;
        }
    }
}
