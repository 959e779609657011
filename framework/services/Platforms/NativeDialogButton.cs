namespace Tolvo.Platforms;

/// <summary>A button of an <see cref="INativeDialog"/>. Its action may run off the main thread.</summary>
public sealed class NativeDialogButton(int index, string? text, Action? action)
{
    public int Index { get; set; } = index;
    public string? Text { get; set; } = text;
    public Action? Action { get; set; } = action;
}
