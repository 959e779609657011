/*
 * Lays out an alert box and paints it into a texture, all within the constructor. The wrapped
 * lines and the presence of buttons give the height, which fixes the card's area, then the button
 * rectangles; painting comes last because it reads both. Area and button rectangles are in screen
 * coordinates with y upwards, while the picture is painted with y downwards. The layout is not
 * redone later, so new text needs a new card.
 */
using SkiaSharp;

namespace Tolvo.Desktop.StandIns;

/// <summary>The picture of an alert box, and where it and its buttons lie on the screen.</summary>
public sealed class DialogCard
{
    private const float Width = 680f;
    private const float Margin = 40f;
    private const float Gap = 20f;
    private const float ButtonHeight = 96f;
    private const float Sharpness = 2f;

    private static readonly SKColor Paper = new(0xFFFFF8E8);
    private static readonly SKColor Ink = new(0xFF3A2F4A);
    private static readonly SKColor ButtonFace = new(0xFF2F7FB8);

    public DialogCard(string title, string message, IReadOnlyList<string> buttons)
    {
        using var typeface = OpenTypeface();
        using var heading = new SKFont(typeface, 38f) { Embolden = true };
        using var body = new SKFont(typeface, 28f);
        // The lines hold on to fonts that are disposed when the constructor ends, so painting has
        // to finish before then.
        List<(string Text, SKFont Font)> lines = [.. Wrap(title, heading), .. Wrap(message, body)];
        // One line each of title and message with a button row gives 80 + 55.1 + 40.6 + 116 =
        // 291.7, rounded up to 292 below.
        var height = 2f * Margin + lines.Sum(line => LineHeight(line.Font)) + (buttons.Count > 0 ? Gap + ButtonHeight : 0f);
        var size = new Vector2(Width, MathF.Ceiling(height));
        Area = new Rect((Screen.Size - size) / 2f, size);

        // Adding one gap before dividing and taking one off after leaves gaps only between
        // buttons: two get (600 + 20) / 2 - 20 = 290 each. The 1 avoids dividing by zero when
        // there are none.
        var buttonWidth = (Width - 2f * Margin + Gap) / Math.Max(buttons.Count, 1) - Gap;
        Buttons = [.. buttons.Select((_, i) =>
            new Rect(Area.X + Margin + i * (buttonWidth + Gap), Area.Y + Margin, buttonWidth, ButtonHeight))];
        Paint(lines, buttons, body);
    }

    public Texture Picture { get; } = new(1, 1);

    public Rect Area { get; }

    public List<Rect> Buttons { get; }

    private static float LineHeight(SKFont font) => font.Size * 1.45f;

    /// <summary>The app's own font, since a bare system may have none.</summary>
    private static SKTypeface OpenTypeface() =>
        ContentIndex.Files.FirstOrDefault(file => file.Extension == ".ttf") is { } file
            ? SKTypeface.FromFile(file.FullPath)
            : SKTypeface.Default;

    /// <summary>
    /// Breaks at a space when the next word would make the line wider than 600. A word too wide by
    /// itself stays whole, empty text gives no line, and an empty paragraph gives a blank one.
    /// </summary>
    private static IEnumerable<(string, SKFont)> Wrap(string text, SKFont font)
    {
        foreach (var paragraph in text.Length == 0 ? [] : text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                if (line.Length > 0 && font.MeasureText($"{line} {word}") > Width - 2f * Margin)
                {
                    yield return (line, font);
                    line = "";
                }

                line = line.Length == 0 ? word : $"{line} {word}";
            }

            yield return (line, font);
        }
    }

    private void Paint(List<(string Text, SKFont Font)> lines, IReadOnlyList<string> labels, SKFont labelFont)
    {
        using var bitmap = new SKBitmap((int)(Area.Width * Sharpness), (int)(Area.Height * Sharpness));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = Paper };
        canvas.Clear();
        canvas.Scale(Sharpness);
        canvas.DrawRoundRect(0f, 0f, Area.Width, Area.Height, 32f, 32f, paint);

        paint.Color = Ink;
        var top = Margin;
        foreach (var (text, font) in lines)
        {
            canvas.DrawText(text, Width / 2f, top + font.Size, SKTextAlign.Center, font, paint);
            top += LineHeight(font);
        }

        foreach (var (label, button) in labels.Zip(Buttons))
        {
            // Turns y over: on a 292-high card the button's top edge is 136 above the bottom, so
            // its box starts 292 - 136 = 156 down.
            var box = SKRect.Create(button.X - Area.X, Area.YMax - button.YMax, button.Width, button.Height);
            paint.Color = ButtonFace;
            canvas.DrawRoundRect(box, 28f, 28f, paint);
            paint.Color = SKColors.White;
            canvas.DrawText(label, box.MidX, box.MidY + labelFont.Size / 3f, SKTextAlign.Center, labelFont, paint);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Picture.LoadImage(png.ToArray());
    }
}
