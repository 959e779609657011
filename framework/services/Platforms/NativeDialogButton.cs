namespace Tolvo.Platforms;

/// <summary>A button of an <see cref="INativeDialog"/>. Its action may run off the main thread.</summary>
public sealed class NativeDialogButton(int index, string? text, Action? action)
{
    /// <summary>Where the button stands among the dialog's, from 0.</summary>
    public int Index { get; set; } = index;
    /// <summary>The button's text, never localized.</summary>
    public string? Text { get; set; } = text;
    /// <summary>What pressing the button does, or null.</summary>
    public Action? Action { get; set; } = action;
}
