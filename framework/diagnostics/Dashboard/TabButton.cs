namespace Tolvo.Debugging.Dashboard;

/// <summary>A tab's button in the tab bar, which shows the tab, with a close button that takes it out of the bar.</summary>
public sealed class TabButton
{
    /// <summary>The name of the tab the button shows, its <see cref="IContent.ContentName"/>.</summary>
    public string TabName { get; set; } = "";

    /// <summary>Off for the tab shown now.</summary>
    public bool IsInteractable { get; set; } = true;
}
