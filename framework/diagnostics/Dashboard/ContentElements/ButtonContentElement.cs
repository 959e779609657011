namespace Tolvo.Debugging.Dashboard.ContentElements;

/// <summary>A button across the content.</summary>
public sealed class ButtonContentElement : ContentElement
{
    public string Text { get; set; } = "";

    public event Action? OnClick;

    public override void Draw(float width)
    {
        if (GuiLayout.Button(Text, width: width))
        {
            OnClick?.Invoke();
        }
    }
}
