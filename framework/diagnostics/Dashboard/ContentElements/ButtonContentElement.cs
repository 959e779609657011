namespace Tolvo.Debugging.Dashboard.ContentElements;

/// <summary>A button across the content.</summary>
public sealed class ButtonContentElement : ContentElement
{
    /// <summary>The button's caption.</summary>
    public string Text { get; set; } = "";

    /// <summary>Raised on the frame the button is pressed.</summary>
    public event Action? OnClick;

    /// <summary>Draws the button at the full width and raises <see cref="OnClick"/> when it is pressed.</summary>
    public override void Draw(float width)
    {
        if (GuiLayout.Button(Text, width: width))
        {
            OnClick?.Invoke();
        }
    }
}
