namespace Tolvo.Debugging.Dashboard;

/// <summary>A tab that says how the scroll view should hold its content.</summary>
public interface IScrollableContent
{
    ScrollContentType ScrollContentType { get; }
}
