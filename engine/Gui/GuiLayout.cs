namespace Tolvo.Engine;

/// <summary>
/// The same controls as <see cref="Gui"/>, placed one after another in rows and columns, each as large as its text.
/// Outside any group they stack down from the screen's top left.
/// </summary>
public static class GuiLayout
{
    /// <summary>The gap, in layout units, between two controls of a row or column.</summary>
    public const float Spacing = 4f;

    private static readonly Stack<Group> Groups = [];
    private static readonly Group Whole = new(Vector2.Zero, isHorizontal: false, style: null, commands: -1);

    /// <summary>Starts stacking controls down from the area's top left, until <see cref="EndArea"/>.</summary>
    public static void BeginArea(Rect area) => Groups.Push(new Group(area.Min, isHorizontal: false, style: null, commands: -1));

    /// <summary>Ends the area begun last; an end that does not match an area does nothing.</summary>
    public static void EndArea()
    {
        if (Groups.Count > 1 && Groups.Peek().Commands < 0)
        {
            Groups.Pop();
        }
    }

    /// <summary>Starts a row; with a style, the row is drawn as a box of that style behind its controls.</summary>
    public static void BeginHorizontal(GuiStyle? style = null) => Begin(isHorizontal: true, style);

    /// <summary>Ends the row, which then takes its place in the group around it.</summary>
    public static void EndHorizontal() => End();

    /// <summary>Starts a column; with a style, the column is drawn as a box of that style behind its controls.</summary>
    public static void BeginVertical(GuiStyle? style = null) => Begin(isHorizontal: false, style);

    /// <summary>Ends the column, which then takes its place in the group around it.</summary>
    public static void EndVertical() => End();

    /// <summary>Takes the next place in the current row or column for something of the given size.</summary>
    public static Rect GetRect(Vector2 size) => Groups.Peek().Take(size);

    /// <summary>Leaves a gap of that many layout units along the current row or column.</summary>
    public static void Space(float pixels) => GetRect(Groups.Peek().IsHorizontal ? new Vector2(pixels, 0f) : new Vector2(0f, pixels));

    /// <summary>A text in the next place, as wide as the text or wrapped at the width when one is given.</summary>
    public static void Label(string text, GuiStyle? style = null, float width = 0f) =>
        Gui.Label(Fit(text, style ??= GuiStyle.Label, width), text, style);

    /// <summary>A box with a text in the next place, as wide as the text or wrapped at the width when one is given.</summary>
    public static void Box(string text, GuiStyle? style = null, float width = 0f) => Gui.Box(Fit(text, style ??= GuiStyle.Box, width), text, style);

    /// <summary>A button in the next place, as wide as its text or the width when one is given; whether it was clicked.</summary>
    public static bool Button(string text, GuiStyle? style = null, float width = 0f) =>
        Gui.Button(Fit(text, style ??= GuiStyle.Button, width), text, style);

    /// <summary>A switch in the next place, as wide as its check and text or the width when one is given; the value after this frame.</summary>
    public static bool Toggle(bool value, string text, GuiStyle? style = null, float width = 0f)
    {
        style ??= GuiStyle.Toggle;
        var size = style.Measure(text) + new Vector2(style.FontSize * 1.4f, 0f);
        return Gui.Toggle(GetRect(size with { X = width > 0f ? width : size.X }), value, text, style);
    }

    /// <summary>A text field one line high and that wide in the next place; the text after this frame.</summary>
    public static string TextField(string text, float width, int maxLength = -1, GuiStyle? style = null)
    {
        style ??= GuiStyle.TextField;
        return Gui.TextField(GetRect(new Vector2(width, style.Measure("Ag").Y)), text, maxLength, style);
    }

    internal static void Reset()
    {
        Groups.Clear();
        Whole.Clear();
        Groups.Push(Whole);
    }

    private static Rect Fit(string text, GuiStyle style, float width) =>
        GetRect(width > 0f ? new Vector2(width, style.Measure(text, width).Y) : style.Measure(text));

    private static void Begin(bool isHorizontal, GuiStyle? style) =>
        Groups.Push(new Group(Groups.Peek().Next + new Vector2(style?.Padding ?? 0f), isHorizontal, style, Gui.Commands.Count));

    private static void End()
    {
        if (Groups.Count < 2 || Groups.Peek().Commands < 0)
        {
            return;
        }

        var group = Groups.Pop();
        var rect = GetRect(group.Used + new Vector2(2f * (group.Style?.Padding ?? 0f)));
        if (group.Style is { } style)
        {
            Gui.InsertBackground(group.Commands, rect, style);
        }
    }

    /// <summary>
    /// A row or column being filled: where it starts, and how much of it its controls take so far. An area or the
    /// screen has no place among the commands.
    /// </summary>
    private sealed class Group(Vector2 origin, bool isHorizontal, GuiStyle? style, int commands)
    {
        private int _count;

        public bool IsHorizontal => isHorizontal;

        public GuiStyle? Style => style;

        /// <summary>How many commands were recorded before it began, or -1.</summary>
        public int Commands => commands;

        public Vector2 Used { get; private set; }

        public Vector2 Next => _count == 0 ? origin
            : isHorizontal ? origin + new Vector2(Used.X + Spacing, 0f)
            : origin + new Vector2(0f, Used.Y + Spacing);

        public Rect Take(Vector2 size)
        {
            var place = Next;
            var reach = place - origin + size;
            Used = isHorizontal ? new Vector2(reach.X, MathF.Max(Used.Y, size.Y)) : new Vector2(MathF.Max(Used.X, size.X), reach.Y);
            _count++;
            return new Rect(place, size);
        }

        public void Clear() => (_count, Used) = (0, Vector2.Zero);
    }
}
