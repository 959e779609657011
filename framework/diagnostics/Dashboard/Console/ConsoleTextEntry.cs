namespace Tolvo.Debugging.Dashboard.Console;

/// <summary>A line of a console tab: one message, wrapped at the content's width, its colour tags rendered.</summary>
public sealed class ConsoleTextEntry : IContentView
{
    private static readonly GuiStyle Style = GuiStyle.Label with { WordWrap = true, IsRichText = true, FontSize = 15f };

    public string Text { get; set; } = "";

    public void Draw(float width) => GuiLayout.Label(Text, Style, width);
}
