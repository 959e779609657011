using Tolvo.Core;

namespace Tolvo.Debugging.Dashboard;

/// <summary>The tab the dashboard opens on: switches for the frame-time display and a place for a message.</summary>
public sealed class HomeTab : ContentTab
{
    public const string Name = "Home";

    private Dashboard? _dashboard;

    public override string ContentName => Name;

    public override void LoadElements(ContentParent parent)
    {
        _dashboard = Dashboard.Instance;
        if (_dashboard is null)
        {
            Detolvo.Log("HomeTab", "The Home Tab in the Detolvo Dashboard was unable to find the Dashboard. Enabling FPS might result it multiple UI elements.");
        }

        base.LoadElements(parent);
    }

    protected override TabLayout CreateContent() => new HomeTabLayout();

    protected override void OnContentInstantiated(TabLayout content)
    {
        base.OnContentInstantiated(content);
        if (content is HomeTabLayout layout && _dashboard is { } dashboard)
        {
            // Values first, handlers after, so that opening the tab changes nothing.
            layout.DisplayFPSToggle.Value = dashboard.GetFPSDisplayState();
            layout.DisplayFPSToggle.Changed += dashboard.ToggleFPSDisplay;
            layout.DisplayFPSBackgroundToggle.Value = dashboard.GetFPSDisplayBackgroundState();
            layout.DisplayFPSBackgroundToggle.Changed += dashboard.ToggleFPSDisplayBackground;
        }
    }
}
