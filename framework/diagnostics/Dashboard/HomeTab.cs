using Tolvo.Core;

namespace Tolvo.Debugging.Dashboard;

/// <summary>The tab the dashboard opens on: switches for the frame-time display and a place for a message.</summary>
public sealed class HomeTab : ContentTab
{
    /// <summary>The tab's name, as the tab list and the remote tab list give it.</summary>
    public const string Name = "Home";

    private Dashboard? _dashboard;

    /// <summary>Shown as <see cref="Name"/>.</summary>
    public override string ContentName => Name;

    /// <summary>Finds the opened dashboard, whose frame time the switches drive, then shows the layout.</summary>
    public override void LoadElements(ContentParent parent)
    {
        _dashboard = Dashboard.Instance;
        if (_dashboard is null)
        {
            Detolvo.Log("HomeTab", "The Home Tab in the Detolvo Dashboard was unable to find the Dashboard. Enabling FPS might result it multiple UI elements.");
        }

        base.LoadElements(parent);
    }

    /// <summary>Makes the Home tab's layout.</summary>
    protected override TabLayout CreateContent() => new HomeTabLayout();

    /// <summary>Sets the switches to the frame time's state, then binds them to it.</summary>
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
