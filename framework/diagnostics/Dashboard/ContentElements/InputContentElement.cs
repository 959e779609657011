namespace Tolvo.Debugging.Dashboard.ContentElements;

/// <summary>A text field that shows its placeholder while empty and reports every change.</summary>
public sealed class InputContentElement : ContentElement
{
    private static readonly GuiStyle Placeholder = GuiStyle.TextField with { Background = Color.Clear, TextColor = new Color(0.45f, 0.43f, 0.5f) };

    private string _text = "";

    /// <summary>Raised with the whole text after each change; cleared when the element is unloaded.</summary>
    public event Action<string>? UpdateStatus;

    /// <summary>The grey hint shown while the field is empty.</summary>
    public string PlaceholderText { get; set; } = "";

    /// <summary>What has been typed.</summary>
    public string Text => _text;

    /// <summary>Draws the field one line high, with the hint when empty, and reports a change.</summary>
    public override void Draw(float width)
    {
        var place = GuiLayout.GetRect(new Vector2(width, GuiStyle.TextField.Measure("Ag").Y));
        var typed = Gui.TextField(place, _text);
        if (typed.Length == 0)
        {
            Gui.Label(place, PlaceholderText, Placeholder);
        }

        if (typed != _text)
        {
            _text = typed;
            UpdateStatus?.Invoke(typed);
        }
    }

    /// <summary>Also drops the change handlers.</summary>
    public override void UnloadElement()
    {
        base.UnloadElement();
        UpdateStatus = null;
    }
}
