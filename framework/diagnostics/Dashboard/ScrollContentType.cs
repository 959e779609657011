namespace Tolvo.Debugging.Dashboard;

/// <summary>How a tab wants the window's scroll view to hold its content.</summary>
public enum ScrollContentType
{
    /// <summary>No scroll view of its own: the tab places scene objects or nothing.</summary>
    None = 0,
    /// <summary>A plain scroll view over one layout.</summary>
    Simple = 1,
    /// <summary>A scroll view that stacks elements one under the other.</summary>
    VerticalLayoutGroup = 2,
}
