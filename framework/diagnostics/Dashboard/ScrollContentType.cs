namespace Tolvo.Debugging.Dashboard;

/// <summary>How a tab wants the window's scroll view to hold its content.</summary>
public enum ScrollContentType
{
    None = 0,
    Simple = 1,
    VerticalLayoutGroup = 2,
}
