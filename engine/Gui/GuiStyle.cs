namespace Tolvo.Engine;

/// <summary>How a control looks: a copy with <c>with</c> changes one thing and keeps the rest.</summary>
public sealed record GuiStyle
{
    /// <summary>Plain text on nothing.</summary>
    public static GuiStyle Label { get; } = new() { Padding = 2f };

    /// <summary>A dark panel, for groups and readouts.</summary>
    public static GuiStyle Box { get; } = new() { Background = new Color(0.08f, 0.09f, 0.16f, 0.8f), Alignment = TextAnchor.UpperCenter };

    /// <summary>A blue button that lightens under the pointer and darkens while held.</summary>
    public static GuiStyle Button { get; } = new()
    {
        Background = new Color(0.2f, 0.42f, 0.68f, 0.92f),
        Hovered = new Color(0.27f, 0.52f, 0.8f, 0.95f),
        Pressed = new Color(0.13f, 0.3f, 0.5f, 1f),
        Alignment = TextAnchor.MiddleCenter,
    };

    /// <summary>A check box before its text.</summary>
    public static GuiStyle Toggle { get; } = Label with
    {
        Background = new Color(0.16f, 0.18f, 0.28f, 0.92f),
        Hovered = new Color(0.24f, 0.27f, 0.4f, 0.95f),
    };

    /// <summary>Dark text on a pale field.</summary>
    public static GuiStyle TextField { get; } = new()
    {
        Background = new Color(0.97f, 0.96f, 0.92f),
        TextColor = new Color(0.12f, 0.1f, 0.18f),
        Alignment = TextAnchor.MiddleLeft,
    };

    /// <summary>The height of the em, in pixels.</summary>
    public float FontSize { get; init; } = 18f;

    /// <summary>The colour of the text, before <see cref="Gui.ContentColor"/> and <see cref="Gui.Tint"/>.</summary>
    public Color TextColor { get; init; } = Color.White;

    /// <summary>What is drawn behind the text; a clear colour draws nothing.</summary>
    public Color Background { get; init; }

    /// <summary>The background while the pointer is over the control, for those that react to it.</summary>
    public Color? Hovered { get; init; }

    /// <summary>The background while the control is held down.</summary>
    public Color? Pressed { get; init; }

    /// <summary>The room between the edge and the text, on every side.</summary>
    public float Padding { get; init; } = 6f;

    /// <summary>Where the text sits in the control.</summary>
    public TextAnchor Alignment { get; init; } = TextAnchor.UpperLeft;

    /// <summary>Whether lines break at the control's width.</summary>
    public bool WordWrap { get; init; }

    /// <summary>Whether colour and other tags in the text are drawn rather than shown.</summary>
    public bool IsRichText { get; init; }

    private static readonly TextLayout Measured = new();

    /// <summary>The size of a control that just holds the text, padding included; lines break at the width if it wraps.</summary>
    public Vector2 Measure(string text, float width = 0f) =>
        (text.Length == 0 ? Vector2.Zero : Measured.Set(text, TextOptions(width)).Rect.Size) + new Vector2(2f * Padding);

    /// <summary>The text's options inside a rectangle of the given width.</summary>
    public TextOptions TextOptions(float width) => new(new TextStyle(Font.Default, FontSize))
    {
        Anchor = Alignment,
        IsRichText = IsRichText,
        WrapWidth = WordWrap ? MathF.Max(width - 2f * Padding, 1f) : 0f,
    };
}
