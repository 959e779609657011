namespace Tolvo.Debugging.Dashboard.Console;

/// <summary>
/// A line of a console tab: one message, wrapped at the content's width, its colour tags rendered. Its height is
/// measured once for each text and width, and it is drawn only while in sight, as a console may hold hundreds of long
/// traces.
/// </summary>
public sealed class ConsoleTextEntry : IContentView
{
    private static readonly GuiStyle Style = GuiStyle.Label with { WordWrap = true, IsRichText = true, FontSize = 15f };

    private string? _measuredText;
    private float _measuredWidth;
    private float _height;

    /// <summary>The message shown, with its colour tags.</summary>
    public string Text { get; set; } = "";

    /// <summary>Takes the line's height at this width, measuring again only for a new text or width, and draws it when in sight.</summary>
    public void Draw(float width)
    {
        if (!ReferenceEquals(_measuredText, Text) || _measuredWidth != width)
        {
            (_measuredText, _measuredWidth, _height) = (Text, width, Style.Measure(Text, width).Y);
        }

        var place = GuiLayout.GetRect(new Vector2(width, _height));
        if (Gui.IsVisible(place))
        {
            Gui.Label(place, Text, Style);
        }
    }
}
