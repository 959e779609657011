namespace Tolvo.Debugging.Dashboard;

/// <summary>The looks that the tabs' contents share.</summary>
public static class DashboardStyles
{
    /// <summary>A muted label before a field, padded as buttons and fields are so that its text sits on their line.</summary>
    public static GuiStyle Caption { get; } = GuiStyle.Label with { Padding = 6f, TextColor = new Color(0.78f, 0.8f, 0.9f) };
}
