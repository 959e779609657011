/*
 * Tests the immediate-mode GUI by its recorded draw commands and by what its controls return. A
 * test sets the Draw action of a Panel, which OnGui runs in a pass; Host feeds pointer and keys
 * and steps frames; then the test reads Engine.Gui.Commands or the locals that Draw captured.
 * Clicks are gathered with += or |=, because a click is returned in one pass only and a plain
 * assignment would lose it in the next. Layout counts y from the top and input from the bottom, so
 * pointer places go through FromTop.
 */
namespace Tolvo.Engine.Tests.Gui;

public sealed class GuiTests : EngineTest
{
    private static readonly Rect Place = new(100f, 50f, 200f, 40f);
    private readonly Panel _panel;

    public GuiTests() => _panel = Spawn<Panel>();

    /// <summary>
    /// Place covers x 100 to 300 and y 50 to 90. The second case slides but stays inside, the third
    /// lets go outside, and the last two start outside, so only the first two click.
    /// </summary>
    [Theory]
    [InlineData(150f, 70f, 150f, 70f, true)]
    [InlineData(150f, 70f, 290f, 85f, true)]
    [InlineData(150f, 70f, 350f, 70f, false)]
    [InlineData(50f, 70f, 150f, 70f, false)]
    [InlineData(150f, 95f, 150f, 70f, false)]
    public void AButtonClicksWhenPressedAndReleasedOverIt(float downX, float downY, float upX, float upY, bool clicks)
    {
        var clicked = 0;
        _panel.Draw = () => clicked += Engine.Gui.Button(Place, "Go") ? 1 : 0;

        Host.Press(FromTop(downX, downY));
        Host.Move(FromTop(upX, upY));
        Host.Release(FromTop(upX, upY));
        // A further frame after the release would raise the count to 2 if one click were returned
        // twice.
        Host.Step();

        Assert.Equal(clicks ? 1 : 0, clicked);
    }

    [Fact]
    public void AButtonShowsHoverAndPressAndIgnoresThePointerWhileTheGuiIsOff()
    {
        var clicked = false;
        _panel.Draw = () => clicked |= Engine.Gui.Button(Place, "Go");
        // The background is the button's first command, ahead of its text.
        Color Face() => Engine.Gui.Commands[0].Color;

        Host.Step();
        Assert.Equal(GuiStyle.Button.Background, Face());
        Host.Press(FromTop(150f, 70f));
        Assert.Equal(GuiStyle.Button.Pressed, Face());
        Host.Release(FromTop(150f, 70f));
        Assert.Equal((GuiStyle.Button.Hovered, true), (Face(), clicked));

        (Engine.Gui.Enabled, clicked) = (false, false);
        // The pointer still lies over the button, so the plain background shows that hover is
        // ignored too.
        Host.Tap(FromTop(150f, 70f));
        Assert.Equal((GuiStyle.Button.Background, false), (Face(), clicked));
    }

    [Fact]
    public void AToggleFlipsOnATapAndLabelsAndBoxesOnlyDraw()
    {
        var isOn = false;
        _panel.Draw = () =>
        {
            Engine.Gui.Box(new Rect(0f, 0f, 400f, 200f), "Settings");
            Engine.Gui.Label(new Rect(0f, 30f, 100f, 20f), "Sound");
            isOn = Engine.Gui.Toggle(Place, isOn, "Music");
        };

        Host.Tap(FromTop(110f, 70f));
        Assert.True(isOn);
        // This lies on the label and the box. The box also covers the toggle, but takes no taps
        // from it.
        Host.Tap(FromTop(20f, 35f));
        Assert.True(isOn);
        Host.Tap(FromTop(250f, 70f));

        Assert.False(isOn);
        Assert.Equal(["Settings", "Sound", "Music"], Engine.Gui.Commands.Select(command => command.Text).OfType<string>());
        Assert.Equal(Place, Engine.Gui.LastRect);
    }

    [Fact]
    public void ATextFieldTakesTypingOnlyWhileItHasTheKeyboard()
    {
        var text = "ab";
        _panel.Draw = () => text = Engine.Gui.TextField(Place, text, maxLength: 4);

        Type("x");
        Assert.Equal(("ab", false), (text, Engine.Gui.HasKeyboard));
        Host.Tap(FromTop(150f, 70f));
        // The bell character is dropped, and so is e, because cd already brings ab to the limit of
        // 4.
        Type("cd\u0007e");
        Assert.Equal(("abcd", true), (text, Engine.Gui.HasKeyboard));
        Host.PressKey(Key.Backspace);
        Assert.Equal("abc", text);

        Host.PressKey(Key.Enter);
        Type("z");
        Assert.Equal(("abc", false), (text, Engine.Gui.HasKeyboard));
        Host.Tap(FromTop(150f, 70f));
        // A tap outside the field takes the keyboard away, just as Enter did.
        Host.Tap(FromTop(10f, 10f));
        Type("z");
        Assert.Equal("abc", text);
    }

    [Fact]
    public void AScrollViewHoldsItsOffsetInsideTheContentAndMovesAndCutsWhatIsInIt()
    {
        var (scroll, clicked) = (new Vector2(0f, float.PositiveInfinity), 0);
        _panel.Draw = () =>
        {
            scroll = Engine.Gui.BeginScrollView(new Rect(100f, 100f, 200f, 100f), scroll, new Rect(0f, 0f, 200f, 500f));
            clicked += Engine.Gui.Button(new Rect(0f, 420f, 200f, 40f), "Deep") ? 1 : 0;
            Engine.Gui.EndScrollView();
            Engine.Gui.Label(new Rect(0f, 0f, 10f, 10f), "after");
        };

        Host.Step();
        // Content 500 high in a view of 100 allows offsets up to 400, so infinity is held there.
        // The button then stands at 100 + 420 - 400 = 120.
        Assert.Equal(new Vector2(0f, 400f), scroll);
        Assert.Equal(new Rect(100f, 120f, 200f, 40f), Engine.Gui.Commands[0].Rect);
        Assert.Equal((new Rect(100f, 100f, 200f, 100f), (Rect?)null), (Engine.Gui.Commands[0].Clip, Engine.Gui.Commands[^1].Clip));
        Host.Tap(FromTop(150f, 140f));
        Assert.Equal(1, clicked);

        // A drag that starts on the button scrolls once past the threshold, and letting go over the button does not click it.
        Host.Drag(FromTop(150f, 130f), FromTop(150f, 190f), frames: 6);
        Host.Step();
        // The drag covers 60 but scrolls 50, as the first 10 go by before scrolling starts. The
        // button now stands at 170, still under the pointer at 190, and yet is not clicked.
        Assert.Equal((new Vector2(0f, 350f), 1), (scroll, clicked));
        InputFeed.MouseMoved(FromTop(150f, 150f));
        InputFeed.Wheel(new Vector2(0f, 20f));
        Host.Step();
        Assert.Equal(Vector2.Zero, scroll);
        // At offset 0 the button stands at 520, below the view that ends at 200, so a tap on its
        // place must miss.
        Host.Tap(FromTop(150f, 530f));
        Assert.Equal(1, clicked);
        scroll = new Vector2(float.NaN);
        Host.Step();
        Assert.Equal(Vector2.Zero, scroll);
    }

    [Fact]
    public void RowsAndColumnsPlaceControlsInTurnWithTheirBoxBehind()
    {
        var style = GuiStyle.Box with { Padding = 10f };
        _panel.Draw = () =>
        {
            GuiLayout.BeginArea(new Rect(20f, 30f, 500f, 500f));
            GuiLayout.BeginHorizontal(style);
            GuiLayout.Box("", width: 50f);
            GuiLayout.Space(6f);
            GuiLayout.BeginVertical();
            // GetRect takes up room and draws nothing, so it has no entry among the commands.
            GuiLayout.GetRect(new Vector2(30f, 20f));
            GuiLayout.Box("", width: 40f);
            GuiLayout.EndVertical();
            GuiLayout.EndHorizontal();
            GuiLayout.EndArea();
            GuiLayout.Label("below");
        };

        Host.Step();
        var rects = Engine.Gui.Commands.Select(command => command.Rect).ToArray();
        var boxHeight = GuiStyle.Box.Measure("", 40f).Y;
        // Area corner 20 plus padding 10 gives 30; past the box of 50 come a gap of 4, the space
        // of 6 and another gap of 4, so the column starts at 94. It is as wide as its widest
        // member, 40, and its second row starts at 40 + 20 + 4 = 64.
        var column = new Rect(30f + 50f + 4f + 6f + 4f, 40f, 40f, 20f + 4f + boxHeight);

        Assert.Equal(new Rect(20f, 30f, column.XMax + 10f - 20f, column.Height + 20f), rects[0]);
        Assert.Equal(new Rect(30f, 40f, 50f, boxHeight), rects[1]);
        Assert.Equal(new Rect(column.X, 64f, 40f, boxHeight), rects[2]);
        // Layout after EndArea starts again at the top left corner.
        Assert.Equal(Vector2.Zero, rects[3].Min);
        Assert.Equal(GuiStyle.Label.Measure("below"), rects[3].Size);
    }

    [Fact]
    public void TheRecordIsPaintedFromTheBottomLeftAndCutToItsView()
    {
        _panel.Draw = () =>
        {
            Engine.Gui.BeginScrollView(new Rect(0f, 0f, 100f, 100f), Vector2.Zero, new Rect(0f, 0f, 100f, 100f));
            Engine.Gui.Box(new Rect(10f, 20f, 30f, 40f));
            Engine.Gui.EndScrollView();
            Engine.Gui.Label(Place, "Hi");
        };
        Host.Step();
        var list = new DrawList();

        Engine.Gui.DrawRecorded(list);

        var corners = list.Vertices[..4].ToArray().Select(vertex => vertex.Position.XY).ToArray();
        // Painting counts y from the bottom of a screen 768 high, so the box's 20 to 60 from the
        // top becomes 708 to 748.
        Assert.Equal((10f, 40f, 768f - 60f, 768f - 20f), (corners.Min(c => c.X), corners.Max(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.Y)));
        Assert.True(list.Vertices.Length > 4);
    }

    [Fact]
    public void APassWithNoGuiComponentLiveAllocatesNothing()
    {
        _panel.Draw = () => Engine.Gui.Label(Place, "Gone");
        Host.Step();
        _panel.Enabled = false;
        // This pass clears away what the last drawing left, so that the next one measures an idle
        // pass only.
        Engine.Gui.RunPass();

        var start = GC.GetAllocatedBytesForCurrentThread();
        Engine.Gui.RunPass();

        Assert.Equal((0L, 0), (GC.GetAllocatedBytesForCurrentThread() - start, Engine.Gui.Commands.Count));
    }

    [Fact]
    public void AScaledPassStretchesRectanglesAndTextAndMeetsThePointerInLayoutUnits()
    {
        var clicked = false;
        _panel.Draw = () =>
        {
            Engine.Gui.Scale = new Vector2(2f, 1.5f);
            clicked |= Engine.Gui.Button(Place, "Go");
        };

        // Stretched by 2 and 1.5, the button covers x 200 to 600 and y 75 to 135, so this tap
        // misses it though it lies in Place, and the second one hits.
        Host.Tap(FromTop(150f, 70f));
        Assert.False(clicked);
        Host.Tap(FromTop(500f, 100f));
        Assert.True(clicked);
        var face = Engine.Gui.Commands[0];
        Assert.Equal((new Rect(200f, 75f, 400f, 60f), new Vector2(2f, 1.5f)), (face.Rect, face.Scale));
    }

    [Fact]
    public void ATintFadesBoxesAndTextsAlikeAndEachPassStartsUntinted()
    {
        var fade = new Color(1f, 1f, 1f, 0.3f);
        _panel.Draw = () =>
        {
            // True while the tint is still white. A tint left from the pass before would change
            // the text, which is why two frames are run.
            var tinted = Engine.Gui.Tint == Color.White;
            Engine.Gui.Tint = fade;
            Engine.Gui.Button(Place, tinted ? "Go" : "Tint was left over");
        };

        Host.Step();
        Host.Step();

        Assert.Equal(
            [GuiStyle.Button.Background * fade, Color.White * fade],
            Engine.Gui.Commands.Select(command => command.Color));
        Assert.Equal("Go", Engine.Gui.Commands[1].Text);
    }

    [Fact]
    public void OnlyWhatAScrollViewShowsIsVisible()
    {
        var seen = new List<bool>();
        _panel.Draw = () =>
        {
            seen.Clear();
            Engine.Gui.BeginScrollView(new Rect(0f, 0f, 100f, 100f), new Vector2(0f, 150f), new Rect(0f, 0f, 100f, 400f));
            // The view shows content from y 150 to 250, so the first rectangle is out of sight and
            // the second is seen.
            seen.AddRange([Engine.Gui.IsVisible(new Rect(0f, 0f, 100f, 40f)), Engine.Gui.IsVisible(new Rect(0f, 160f, 100f, 40f))]);
            Engine.Gui.EndScrollView();
            seen.Add(Engine.Gui.IsVisible(new Rect(900f, 900f, 10f, 10f)));
        };

        Host.Step();

        Assert.Equal([false, true, true], seen);
    }

    [Fact]
    public void AWindowIsDraggedByAPressThatNoControlInsideTakes()
    {
        var (window, clicks) = (new Rect(50f, 50f, 300f, 200f), 0);
        _panel.Draw = () => window = Engine.Gui.Window(window, "Events", () => clicks += GuiLayout.Button("Collapse") ? 1 : 0);

        // The press falls on the bare window, clear of the button, and moves it by the whole (40,
        // 30).
        Host.Drag(FromTop(300f, 230f), FromTop(340f, 260f), frames: 4);
        Assert.Equal(new Vector2(90f, 80f), window.Min);

        Host.Tap(FromTop(window.X + 30f, window.Y + 40f));
        Assert.Equal((1, new Vector2(90f, 80f)), (clicks, window.Min));
    }

    [Fact]
    public void AModalComponentIsDrawnOverTheOthersAndAloneTakesThePointerAndTheKeyboard()
    {
        var over = Spawn<Panel>();
        var (underClicks, overClicks, text) = (0, 0, "");
        _panel.Draw = () =>
        {
            underClicks += Engine.Gui.Button(Place, "Under") ? 1 : 0;
            text = Engine.Gui.TextField(Place with { Y = 200f }, text);
        };
        over.Draw = () => overClicks += Engine.Gui.Button(Place, "Over") ? 1 : 0;
        string[] Drawn() => [.. Engine.Gui.Commands.Select(command => command.Text).OfType<string>().Where(text => text is "Over" or "Under")];

        // None modal: the one that came later is drawn later, and takes a tap on the place they share.
        Host.Tap(FromTop(150f, 70f));
        // Gives the text field the keyboard for the typing that follows.
        Host.Tap(FromTop(150f, 210f));
        Assert.Equal((0, 1), (underClicks, overClicks));
        Assert.Equal(["Under", "Over"], Drawn());

        over.IsModalNow = true;
        Type("ab");
        Host.Tap(FromTop(150f, 70f));
        Assert.Equal((0, 2, ""), (underClicks, overClicks, text));

        // The field kept the keyboard beneath, and types again once nothing stands over it.
        over.IsModalNow = false;
        Type("c");
        // The text is c alone, so the ab typed under the modal panel was not saved up.
        Assert.Equal("c", text);

        // Being modal also moves this panel, though it was made first, to the end of the drawing
        // order.
        _panel.IsModalNow = true;
        Host.Tap(FromTop(150f, 70f));
        Assert.Equal((1, 2), (underClicks, overClicks));
        Assert.Equal(["Over", "Under"], Drawn());
    }

    private static Vector2 FromTop(float x, float y) => new(x, Screen.Height - y);

    private void Type(string text)
    {
        InputFeed.Text(text);
        Host.Step();
    }

    private sealed class Panel : GuiBehaviour
    {
        public Action? Draw { get; set; }

        public bool IsModalNow { get; set; }

        protected internal override bool IsModal => IsModalNow;

        protected internal override void OnGui() => Draw?.Invoke();
    }
}
