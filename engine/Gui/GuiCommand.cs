namespace Tolvo.Engine;

/// <summary>One thing that the GUI pass asked to draw, in screen pixels from the top left.</summary>
/// <param name="Text">Null for a plain rectangle.</param>
/// <param name="Clip">What it is cut to, if anything.</param>
/// <param name="Scale">Screen pixels per layout unit when it was drawn; its text is stretched by as much.</param>
public readonly record struct GuiCommand(Rect Rect, Color Color, string? Text, GuiStyle? Style, Rect? Clip, Vector2 Scale);
