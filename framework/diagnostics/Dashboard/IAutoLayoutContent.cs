using Tolvo.Debugging.Dashboard.ContentElements;

namespace Tolvo.Debugging.Dashboard;

/// <summary>A tab that shows what elements it holds.</summary>
public interface IAutoLayoutContent
{
    IReadOnlyList<IContentElement> Elements { get; }
}
