using Tolvo.Debugging.Dashboard.ContentElements;

namespace Tolvo.Debugging.Dashboard;

/// <summary>A tab that shows what elements it holds.</summary>
public interface IAutoLayoutContent
{
    /// <summary>The elements placed while the tab is shown; none when it is not.</summary>
    IReadOnlyList<IContentElement> Elements { get; }
}
