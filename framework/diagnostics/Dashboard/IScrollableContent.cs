namespace Tolvo.Debugging.Dashboard;

/// <summary>A tab that says how the scroll view should hold its content.</summary>
public interface IScrollableContent
{
    /// <summary>How the scroll view holds this tab's content; a change of kind between tabs empties the view first.</summary>
    ScrollContentType ScrollContentType { get; }
}
