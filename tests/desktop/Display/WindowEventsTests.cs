/*
 * Checks that a drag made up through the window's events reaches touch handlers as a held mouse
 * would, and that going back arrives as Escape. The test hands the host's events to a component in
 * the scene, which makes at most one event a frame, notes what the handlers and the input report,
 * and quits on Escape. Its static lists outlive the run, and the test reads them afterwards. Left
 * hears the whole drag, even its end over Right, since the drag began on it.
 */
using Tolvo.TouchInput;

namespace Tolvo.Desktop.Tests.Display;

public sealed class WindowEventsTests : EngineTest
{
    private static readonly Vector2 From = new(256f, 384f);
    private static readonly Vector2 To = new(768f, 384f);

    [WindowFact]
    public void AMadeUpDragIsTheMouseWithItsButtonHeldAndTheBackKeyIsEscape()
    {
        AddContent("Scenes/Drag.scene.yaml", """
            children:
              Camera: {position: [0, 0, -1000], Camera: {isMain: true}, DragWitness: {}}
              Left: {position: [-256, 0], BoxCollider2D: {size: [200, 200]}, TouchHandlerBehaviour: {}}
              Right: {position: [256, 0], BoxCollider2D: {size: [200, 200]}, TouchHandlerBehaviour: {}}
            """);
        Runtime.Quit();

        using (var host = new WindowHost(new WindowOptions((640, 480))))
        {
            // Set before the run, as the scene creates the component and its first frame already
            // uses this.
            DragWitness.Events = host.Events;
            host.Run(Options with { FirstScene = "Drag" });
        }

        var heard = DragWitness.Heard;
        Assert.Equal($"Left Began at {From}", heard[0]);
        Assert.Equal($"Left Ended at {To}", heard[^2]);
        Assert.Equal("Escape", heard[^1]);
        Assert.All(heard[1..^2], line => Assert.Equal("Left Moved", line));
        // The start, the end and Escape make three lines, so more than five means at least three
        // moves were heard.
        Assert.True(heard.Count > 5, string.Join('\n', heard));

        // The engine sees the mouse held along the way and no finger at all, as with a real mouse.
        Assert.Equal(Enumerable.Repeat(true, DragWitness.Frames), DragWitness.Held);
        Assert.Equal(0, DragWitness.MostFingers);
    }

    /// <summary>Drags the mouse from left to right through the window's queue, then presses back, and writes down what is heard.</summary>
    public sealed class DragWitness : Component
    {
        public const int Frames = 8;

        private int _frame;

        public static WindowEvents? Events { get; set; }

        public static List<string> Heard { get; } = [];

        public static List<bool> Held { get; } = [];

        public static int MostFingers { get; private set; }

        protected override void OnCreate()
        {
            (MostFingers, _frame) = (0, 0);
            Heard.Clear();
            Held.Clear();
        }

        protected override void OnFirstFrame()
        {
            foreach (var handler in Scenes.FindAll<TouchHandlerBehaviour>())
            {
                handler.TouchStarted += (_, touch) => Heard.Add($"{handler.Name} Began at {Vector2.Round(touch.Position)}");
                handler.TouchMoved += (_, touch) => Heard.Add($"{handler.Name} Moved");
                handler.TouchEnded += (_, touch) => Heard.Add($"{handler.Name} Ended at {Vector2.Round(touch.Position)}");
            }
        }

        protected override void OnFrame()
        {
            MostFingers = Math.Max(MostFingers, Input.Touches.Length);
            // Read before this frame's event is made: the press of the first frame shows from the
            // second, and the release of the ninth comes after that frame's reading, which gives
            // eight.
            if (_frame is > 0 and <= Frames)
            {
                Held.Add(Input.IsMouseHeld);
            }

            if (Input.WasPressed(Key.Escape))
            {
                Heard.Add(Input.IsMouseHeld ? "Escape with the button held" : "Escape");
                Application.Quit();
            }

            _frame++;
            var phase = _frame == 1 ? TouchPhase.Began : _frame <= Frames ? TouchPhase.Moved : TouchPhase.Ended;
            // Frame 1 presses at From, frame 5 is 4/8 of the way, at x 512, and frame 9 releases
            // at To. Frame 10 makes nothing and frame 11 goes back, so the release comes well
            // ahead of Escape.
            if (_frame <= Frames + 1)
            {
                Events!.Mouse(phase, Vector2.Lerp(From, To, (_frame - 1) / (float)Frames));
            }
            else if (_frame == Frames + 3)
            {
                Events!.Back();
            }

            if (Time.Real > 30f)
            {
                Application.Quit();
            }
        }
    }
}
