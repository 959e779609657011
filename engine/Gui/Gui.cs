namespace Tolvo.Engine;

/// <summary>
/// The immediate-mode GUI: controls are drawn and answer the pointer (the mouse or the first finger) in the same call,
/// with nothing kept between frames but which control is held and which has the keyboard. Positions are screen
/// pixels from the top left; controls are drawn over everything, in the order they are called.
/// </summary>
public static class Gui
{
    private const float DragThreshold = 10f;
    private const float WheelStep = 40f;
    private const float CheckSize = 0.8f;

    private static readonly List<GuiCommand> Recorded = [];
    private static readonly Stack<(Vector2 Offset, Rect? Clip)> Views = [];
    private static readonly List<GuiBehaviour> Running = [];
    private static int s_nextId;
    private static int s_heldId;
    private static int s_keyboardId;
    private static Vector2 s_pressPosition;
    private static Vector2 s_lastPointer;

    // Set while the components under a modal one run: they get no pointer and no typing.
    private static bool s_isInputTaken;

    /// <summary>What this frame's pass has drawn, in order.</summary>
    public static IReadOnlyList<GuiCommand> Commands => Recorded;

    /// <summary>Whether controls answer the pointer and keys; they are drawn either way.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Multiplied into the colour of each text.</summary>
    public static Color ContentColor { get; set; } = Color.White;

    /// <summary>Multiplied into every colour drawn, texts and boxes alike; each GUI pass starts at white.</summary>
    public static Color Tint { get; set; } = Color.White;

    /// <summary>The rectangle of the last control drawn, in layout units.</summary>
    public static Rect LastRect { get; private set; }

    /// <summary>
    /// Screen pixels per layout unit, so that a window can be laid out once in a virtual screen and stretched over the
    /// real one. Rectangles, texts and the pointer all pass through it; each GUI pass starts at one.
    /// </summary>
    public static Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Whether some control has taken the keyboard.</summary>
    public static bool HasKeyboard => s_keyboardId != 0;

    internal static Pointer Here { get; private set; }

    /// <summary>Where the pointer is, in layout units.</summary>
    private static Vector2 PointerAt => Here.Position / Scale;

    /// <summary>
    /// Whether any of a rectangle, in layout units, would show through the scroll views and windows around it, so that
    /// long lists can skip what lies out of sight.
    /// </summary>
    public static bool IsVisible(Rect rect) => Views.Peek().Clip is not { } clip || Overlaps(clip, Place(rect));

    /// <summary>Draws a text in the rectangle, with the label style unless another is given; it takes no pointer.</summary>
    public static void Label(Rect rect, string text, GuiStyle? style = null) => Paint(Place(rect), text, style ?? GuiStyle.Label, 0);

    /// <summary>Draws a box with an optional text in the rectangle; it takes no pointer.</summary>
    public static void Box(Rect rect, string text = "", GuiStyle? style = null) => Paint(Place(rect), text, style ?? GuiStyle.Box, 0);

    /// <summary>Whether it was clicked: pressed and released over it in this frame or an earlier one.</summary>
    public static bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        var (id, screen) = (++s_nextId, Place(rect));
        var clicked = Click(id, screen);
        Paint(screen, text, style ?? GuiStyle.Button, id);
        return clicked;
    }

    /// <summary>The value after this frame: a click flips it.</summary>
    public static bool Toggle(Rect rect, bool value, string text, GuiStyle? style = null)
    {
        style ??= GuiStyle.Toggle;
        var (id, screen) = (++s_nextId, Place(rect));
        value ^= Click(id, screen);
        var side = MathF.Min(screen.Height, style.FontSize * 1.4f);
        var box = new Rect(screen.X, screen.Y + (screen.Height - side) / 2f, side, side);
        Record(box, BackgroundOf(style, id, screen), null, null);
        if (value)
        {
            var inset = side * (1f - CheckSize) / 2f;
            Record(new Rect(box.X + inset, box.Y + inset, side - 2f * inset, side - 2f * inset), style.TextColor, null, null);
        }

        var label = screen with { X = screen.X + side, Width = MathF.Max(screen.Width - side, 0f) };
        Record(label, Color.Clear, text, style);
        LastRect = screen;
        return value;
    }

    /// <summary>
    /// The text after this frame. A click gives the field the keyboard and a click elsewhere or Enter takes it away;
    /// while it has it, typed characters are added and Backspace takes the last one off.
    /// </summary>
    public static string TextField(Rect rect, string text, int maxLength = -1, GuiStyle? style = null)
    {
        style ??= GuiStyle.TextField;
        var (id, screen) = (++s_nextId, Place(rect));
        if (Enabled && Here.WentDown)
        {
            s_keyboardId = Hits(screen) ? id : s_keyboardId == id ? 0 : s_keyboardId;
        }

        if (Enabled && !s_isInputTaken && s_keyboardId == id)
        {
            text = Edit(text, maxLength);
        }

        Paint(screen, text, style, id);
        if (s_keyboardId == id)
        {
            var caret = style.Measure(text, screen.Width).X - 2f * style.Padding;
            Record(new Rect(screen.X + style.Padding + caret + 1f, screen.Y + style.Padding, 2f, screen.Height - 2f * style.Padding), style.TextColor, null, null);
        }

        return text;
    }

    /// <summary>
    /// Starts a scrolled view of <paramref name="content"/> through <paramref name="position"/>: what follows is placed
    /// in content coordinates and cut to the view until <see cref="EndScrollView"/>. The wheel and a drag scroll it.
    /// </summary>
    /// <returns>The offset after this frame, held inside the content however far it was asked to go.</returns>
    public static Vector2 BeginScrollView(Rect position, Vector2 scroll, Rect content)
    {
        var (id, screen) = (++s_nextId, Place(position));
        var limit = Vector2.Max(content.Size - position.Size, Vector2.Zero);
        if (Enabled && Hits(screen))
        {
            scroll -= new Vector2(-Input.Wheel.X, Input.Wheel.Y) * WheelStep;
        }

        if (Enabled && Here.IsHeld && !Here.WentDown
            && (s_heldId == id || (screen.Contains(s_pressPosition / Scale) && Vector2.Distance(Here.Position, s_pressPosition) > DragThreshold)))
        {
            // Dragging takes the pointer from a control inside, so that letting go does not click it.
            s_heldId = id;
            scroll -= (Here.Position - s_lastPointer) / Scale;
        }

        scroll = Vector2.Clamp(float.IsNaN(scroll.X) || float.IsNaN(scroll.Y) ? Vector2.Zero : scroll, Vector2.Zero, limit);
        var clip = Views.Peek().Clip is { } outer ? Intersect(outer, screen) : screen;
        Views.Push((screen.Min - content.Min - scroll, clip));
        LastRect = screen;
        return scroll;
    }

    /// <summary>
    /// A box titled at its top, whose controls <paramref name="content"/> lays out from below the title and which cuts
    /// them to itself. A press on it that no control inside takes drags it.
    /// </summary>
    /// <returns>Where it lies after this frame.</returns>
    public static Rect Window(Rect rect, string title, Action content, GuiStyle? style = null)
    {
        style ??= GuiStyle.Box;
        var id = ++s_nextId;
        if (Enabled && s_heldId == id && Here.IsHeld)
        {
            rect = new Rect(rect.Min + (Here.Position - s_lastPointer) / Scale, rect.Size);
        }

        var screen = Place(rect);
        var titleHeight = style.Measure("Ag").Y;
        Record(screen, style.Background, null, null);
        Record(screen with { Height = titleHeight }, Color.Clear, title, style);
        Views.Push((Views.Peek().Offset, Views.Peek().Clip is { } outer ? Intersect(outer, screen) : screen));
        GuiLayout.BeginArea(Rect.FromMinMax(
            rect.Min + new Vector2(style.Padding, titleHeight), rect.Max - new Vector2(style.Padding)));
        content();
        GuiLayout.EndArea();
        Views.Pop();
        if (Enabled && Here.WentDown && s_heldId == 0 && Hits(screen))
        {
            s_heldId = id;
        }

        LastRect = screen;
        return rect;
    }

    /// <summary>Ends the scroll view begun last; an end without a beginning does nothing.</summary>
    public static void EndScrollView()
    {
        if (Views.Count > 1)
        {
            Views.Pop();
        }
    }

    /// <summary>Runs every enabled GUI component's controls for this frame, replacing the last frame's drawing.</summary>
    internal static void RunPass()
    {
        Recorded.Clear();
        Views.Clear();
        Views.Push((Vector2.Zero, null));
        s_nextId = 0;
        (Scale, Tint) = (Vector2.One, Color.White);
        Here = Pointer.Read();
        if (Here.WentDown)
        {
            s_pressPosition = Here.Position;
        }

        GuiLayout.Reset();
        // A copy, as a component may switch others on or off from its controls; the modal ones last, on top.
        AddLive(modal: false);
        var firstModal = Running.Count;
        AddLive(modal: true);
        var pointer = Here;
        (Here, s_isInputTaken) = firstModal < Running.Count ? (default, true) : (Here, false);
        for (var i = 0; i < Running.Count; i++)
        {
            if (i == firstModal)
            {
                (Here, s_isInputTaken) = (pointer, false);
            }

            Guarded.Run(Running[i], static each => each.OnGui());
        }

        (Here, s_isInputTaken) = (pointer, false);
        Running.Clear();

        if (!Here.IsHeld)
        {
            s_heldId = 0;
        }

        s_lastPointer = Here.Position;
    }

    /// <summary>Adds to this pass the live components that are modal now, or those that are not, in the order they came.</summary>
    private static void AddLive(bool modal)
    {
        foreach (var behaviour in GuiBehaviour.Live)
        {
            if (behaviour.IsModal == modal)
            {
                Running.Add(behaviour);
            }
        }
    }

    /// <summary>Puts a group's box behind the controls recorded since it began.</summary>
    internal static void InsertBackground(int index, Rect rect, GuiStyle style)
    {
        var screen = Place(rect);
        if (style.Background.A > 0f)
        {
            Recorded.Insert(index, new GuiCommand(Scaled(screen), style.Background * Tint, null, null, Views.Peek().Clip is { } clip ? Scaled(clip) : null, Scale));
        }

        LastRect = screen;
    }

    /// <summary>Draws what the pass recorded, over the cameras.</summary>
    internal static void DrawRecorded(DrawList list) => GuiPainter.Paint(Recorded, list);

    private static void Paint(Rect screen, string text, GuiStyle style, int id)
    {
        Record(screen, BackgroundOf(style, id, screen), null, null);
        if (text.Length > 0)
        {
            Record(screen, Color.Clear, text, style);
        }

        LastRect = screen;
    }

    private static Color BackgroundOf(GuiStyle style, int id, Rect screen) =>
        id != 0 && s_heldId == id && Here.IsHeld && style.Pressed is { } pressed ? pressed
        : id != 0 && Enabled && Hits(screen) && style.Hovered is { } hovered ? hovered
        : style.Background;

    private static bool Click(int id, Rect screen)
    {
        if (!Enabled)
        {
            return false;
        }

        if (Here.WentDown && Hits(screen))
        {
            s_heldId = id;
        }

        return Here.WentUp && s_heldId == id && Hits(screen);
    }

    private static string Edit(string text, int maxLength)
    {
        if (Input.WasPressed(Key.Enter))
        {
            s_keyboardId = 0;
        }

        if (Input.WasPressed(Key.Backspace) && text.Length > 0)
        {
            text = text[..^(char.IsLowSurrogate(text[^1]) && text.Length > 1 ? 2 : 1)];
        }

        foreach (var character in Input.TypedText)
        {
            if (!char.IsControl(character) && (maxLength < 0 || text.Length < maxLength))
            {
                text += character;
            }
        }

        return text;
    }

    private static bool Hits(Rect screen) =>
        Here.IsPresent && screen.Contains(PointerAt) && (Views.Peek().Clip is not { } clip || clip.Contains(PointerAt));

    private static Rect Place(Rect rect) => rect with { X = rect.X + Views.Peek().Offset.X, Y = rect.Y + Views.Peek().Offset.Y };

    private static void Record(Rect screen, Color color, string? text, GuiStyle? style)
    {
        if (text is not null || color.A > 0f)
        {
            Recorded.Add(new GuiCommand(Scaled(screen), (text is null ? color : ContentColor) * Tint, text, style, Views.Peek().Clip is { } clip ? Scaled(clip) : null, Scale));
        }
    }

    private static Rect Scaled(Rect rect) => new(rect.Min * Scale, rect.Size * Scale);

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        return Rect.FromMinMax(min, Vector2.Max(Vector2.Min(a.Max, b.Max), min));
    }

    /// <summary>Where the pointer is this frame, from the top left, and what it did.</summary>
    internal readonly record struct Pointer(bool IsPresent, Vector2 Position, bool IsHeld, bool WentDown, bool WentUp)
    {
        public static Pointer Read()
        {
            var height = Screen.Height;
            foreach (var touch in Input.Touches)
            {
                var down = touch.Phase == TouchPhase.Began;
                var up = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
                return new Pointer(true, new Vector2(touch.Position.X, height - touch.Position.Y), !up, down, up);
            }

            var mouse = Input.MousePosition;
            return new Pointer(true, new Vector2(mouse.X, height - mouse.Y), Input.IsMouseHeld, Input.WasMousePressed, Input.WasMouseReleased);
        }
    }
}
