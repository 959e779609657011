namespace Tolvo.Debugging.Dashboard.ContentElements;

/// <summary>A line of text, wrapped at the content's width.</summary>
public sealed class TextContentElement : ContentElement
{
    private static readonly GuiStyle Style = GuiStyle.Label with { WordWrap = true, IsRichText = true };

    public string Text { get; set; } = "";

    public override void Draw(float width) => GuiLayout.Label(Text, Style, width);
}
