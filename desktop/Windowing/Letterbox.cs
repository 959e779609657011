namespace Tolvo.Desktop;

/// <summary>The logical screen fitted into the middle of a window, whose size is in real pixels.</summary>
internal readonly record struct Letterbox(Vector2 Logical, Vector2 Window)
{
    private const int LogicalHeight = 768;

    /// <summary>The pixels of the window that show the screen, from its bottom left.</summary>
    public Rect Area
    {
        get
        {
            var fitted = Vector2.Round(Logical * MathF.Min(Window.X / Logical.X, Window.Y / Logical.Y));

            // A bar thinner than this is only rounding, and would show as a hairline.
            var size = Vector2.Distance(fitted, Window) <= 2f ? Window : Vector2.Max(fitted, Vector2.One);
            return new Rect(Vector2.Truncate((Window - size) / 2f), size);
        }
    }

    /// <summary>The logical screen for a window of that shape, held between 4:3 and 16:9.</summary>
    public static (int Width, int Height) LogicalSizeFor(Vector2 window) =>
        (Math.Clamp((int)MathF.Ceiling(LogicalHeight * window.X / window.Y), 1024, 1366), LogicalHeight);

    /// <summary>The logical pixel under a place given 0..1 from the window's top left; in a bar, the nearest one.</summary>
    public Vector2 ToLogical(Vector2 place)
    {
        var pixel = new Vector2(place.X, 1f - place.Y) * Window;
        return Vector2.Clamp((pixel - Area.Min) / Area.Size * Logical, Vector2.Zero, Logical - Vector2.One);
    }

    /// <summary>The place, 0..1 from the window's top left, that shows a logical pixel.</summary>
    public Vector2 ToPlace(Vector2 logical)
    {
        var pixel = Area.Min + logical / Logical * Area.Size;
        return new Vector2(pixel.X / Window.X, 1f - pixel.Y / Window.Y);
    }
}
