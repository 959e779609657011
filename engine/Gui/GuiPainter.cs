/*
 * Replays the recorded commands in order into a draw list, turning top-left coordinates into
 * bottom-left ones. A command with both text and style is laid out and drawn as text; the others
 * become tinted white rectangles.
 */
namespace Tolvo.Engine;

/// <summary>Turns the GUI's recorded rectangles and texts into triangles over the screen.</summary>
internal static class GuiPainter
{
    private static readonly Rect WholeTexture = new(0f, 0f, 1f, 1f);
    /// <summary>
    /// Grows to the most texts that one call has painted; later calls refill the layouts from the
    /// first.
    /// </summary>
    private static readonly List<TextLayout> Layouts = [];

    public static void Paint(List<GuiCommand> commands, DrawList list)
    {
        var (height, texts) = (Screen.Height, 0);
        foreach (var command in commands)
        {
            list.Clip = command.Clip is { } clip ? Flip(clip, height) : null;
            if (command is { Text: { } text, Style: { } style })
            {
                if (texts == Layouts.Count)
                {
                    Layouts.Add(new TextLayout());
                }

                var scale = command.Scale;
                // Wrapping is worked out before scaling: width 200 at scale 2 gives 100, less
                // padding 6 twice is 88, drawn 176 wide.
                var layout = Layouts[texts++].Set(text, style.TextOptions(command.Rect.Width / scale.X));
                var padding = new Vector2(style.Padding) * scale;
                var inner = Rect.FromMinMax(command.Rect.Min + padding, command.Rect.Max - padding);
                // Whole-number column and row, halved: value 5 gives (1, 0.5), the right edge at
                // mid-height.
                var anchor = new Vector2((int)style.Alignment % 3, (int)style.Alignment / 3) / 2f;
                var origin = inner.Min + inner.Size * anchor;
                var place = Matrix4x4.CreateScale(scale.X, scale.Y, 1f) * Matrix4x4.CreateTranslation(origin.X, height - origin.Y, 0f);
                layout.Draw(list, Material.Default, place, style.TextColor * command.Color);
            }
            else
            {
                list.Use(Material.Default, Matrix4x4.Identity, Texture.White);
                list.AddRect(Flip(command.Rect, height), WholeTexture, command.Color);
            }
        }

        // Keeps the last command's clip from cutting later drawing.
        list.Clip = null;
    }

    /// <summary>A rectangle measured from the top left, measured from the bottom left.</summary>
    private static Rect Flip(Rect rect, float height) => rect with { Y = height - rect.YMax };
}
