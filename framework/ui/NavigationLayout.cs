namespace Tolvo.UI;

/// <summary>The base of explicit navigation layouts, which link their controls again whenever their canvas lays out.</summary>
public abstract class NavigationLayout : Component
{
    [Saved] private CanvasElementEvents? _canvasElementEvents;
    private bool _isInitialized;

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
    protected override void OnFirstFrame()
    {
        if (!_isInitialized)
        {
            Initialize(_canvasElementEvents);
        }
    }

    protected override void OnDestroy()
    {
        if (_canvasElementEvents is not null)
        {
            _canvasElementEvents.LayoutCompleted -= UpdateNavigationLinks;
            _canvasElementEvents.Rebuilt -= UpdateNavigationLinks;
        }
    }
}
