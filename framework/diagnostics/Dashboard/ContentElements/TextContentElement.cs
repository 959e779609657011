namespace Tolvo.Debugging.Dashboard.ContentElements;

/// <summary>A line of text, wrapped at the content's width.</summary>
public sealed class TextContentElement : ContentElement
{
    private static readonly GuiStyle Style = GuiStyle.Label with { WordWrap = true, IsRichText = true };

    /// <summary>The text shown, with its colour tags.</summary>
    public string Text { get; set; } = "";

    /// <summary>Draws the text wrapped at the width.</summary>
    public override void Draw(float width) => GuiLayout.Label(Text, Style, width);
}
