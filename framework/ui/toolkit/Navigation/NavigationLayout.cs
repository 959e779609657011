/*
 * Initialize keeps the canvas events, links the controls once at once and subscribes the
 * subclass's UpdateNavigationLinks to both events; OnDestroy takes the same handlers off.
 */
namespace Tolvo.UI;

/// <summary>The base of explicit navigation layouts, which link their controls again whenever their canvas lays out.</summary>
public abstract class NavigationLayout : Component
{
    [Saved] private CanvasElementEvents? _canvasElementEvents;

    public abstract void UpdateNavigationLinks();

    /// <summary>
    /// With null events the controls are linked this one time and no later layout links them again.
    /// </summary>
    public virtual void Initialize(CanvasElementEvents? events)
    {
        _canvasElementEvents = events;
        UpdateNavigationLinks();
        if (events is not null)
        {
            events.LayoutCompleted += UpdateNavigationLinks;
            events.Rebuilt += UpdateNavigationLinks;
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
