/*
 * Runs the engine in a real desktop window and feeds it input from outside, through the xdotool
 * program or through events pushed into SDL's queue. The host's loop holds the test's thread until
 * the game quits, so the input comes from background tasks. What the game saw is kept in a
 * component or a local variable and checked once the loop has returned. The two tests that wait
 * for a click or a key also quit when Time.Real passes 30, so that lost input ends in a failed
 * check and not in an endless run.
 */
using System.Diagnostics;
using SDL;
using Tolvo.Initialization;

namespace Tolvo.Desktop.Tests.Display;

public sealed class WindowTests : EngineTest
{
    /// <summary>
    /// The dot in the pattern stands for the space in the title "Window test", as a real space
    /// would split the argument in two. In the commands chained after the search, %1 is the first
    /// window found.
    /// </summary>
    private const string Window = "search --sync --onlyvisible --name ^Window.test$";

    /// <summary>Where a click at (480, 90) in a 640x360 window lands on the game's screen.</summary>
    private static readonly Vector2 Clicked = new(1024f, 576f);

    /// <summary>What the screen showed when last looked at, made once for every look.</summary>
    private RenderTexture? _seen;

    [WindowFact]
    public void ASceneIsDrawnAndClicksKeysAndFingersReachItThroughTheBars()
    {
        AddContent("Scenes/Test.scene.yaml", """
            children:
              Camera: {position: [0, 0, -1000], Camera: {backgroundColor: 0000ff}, InputWitness: {}}
              Square: {position: [-256, 192], scale: 100, MeshRenderer: {material: {color: ff0000}}}
            """);
        Runtime.Quit();
        InputWitness witness = null!;
        Scenes.SceneLoaded += (_, _) =>
        {
            witness = Scenes.FindFirst<InputWitness>()!;
            // The script sleeps and waits for the window to react, so it runs beside the loop,
            // which must go on handling events and drawing frames meanwhile.
            Task.Run(() =>
            {
                // The expected numbers follow from a 1024x768 screen: in a 600x300 window its
                // picture is 400x300, with bars 100 wide at both sides. The click gives x = (200 -
                // 100) / 400 * 1024 = 256 and, counted from the bottom, y = (300 - 75) / 300 * 768
                // = 576, which is the middle of the red square.
                Xdotool($"{Window} windowsize --sync %1 600 300 windowfocus --sync %1 mousemove --window %1 200 75 sleep 0.5 click 1");
                PushFinger(1, x: 0.5f);
                // 0.01 of 600 is 6, inside the left bar, so this finger is held to the picture's
                // edge at x = 0.
                PushFinger(2, x: 0.01f);
                // The pause gives the fingers frames in which to arrive, because the witness reads
                // the touches in the frame that sees Escape.
                Xdotool("sleep 0.3 key Escape");
            });
        };

        using (var host = new WindowHost(new WindowOptions((640, 480))))
        {
            host.Run(Options with { FirstScene = "Test", Prepare = () => AppSettings.Set("App.Name", "Window test") });
        }

        Assert.Equal(new Vector2(256f, 576f), witness.Click);
        Assert.Equal(Color.Red, witness.ColorClicked);
        Assert.Equal([new Vector2(512f, 384f), new Vector2(0f, 384f)], witness.Fingers);
        Assert.True(witness.SawEscape);
    }

    [WindowFact]
    public void TheGameDrawsItsFirstSceneAndAClickReachesIt()
    {
        (Vector2 Place, Color Seen, string? FirstRoot)? click = null;
        var (clickSent, hasStarted) = (false, false);
        var watch = new FrameStep(typeof(WindowTests), () =>
        {
            // The click waits for the first frame that draws something where it lands once the start-up screen has gone:
            // on a busy machine, or one whose renderer has its shaders to make, that may be well after a second, and the
            // first frames may still be dark there.
            if (!clickSent && hasStarted && Graphics.LastFrame.Batches > 0 && SeenOnScreen(Clicked) != Color.Black)
            {
                clickSent = true;
                Task.Run(() => Xdotool(
                    "search --sync --onlyvisible --name ^Sundrel.Quest$ windowfocus --sync %1 mousemove --window %1 480 90 click 1"));
            }

            if (Input.WasMousePressed)
            {
                var place = Vector2.Round(Input.MousePosition);
                click = (place, SeenOnScreen(place), Scenes.Find("Initialization")?.Roots[0].Name);
            }

            if (click is not null || Time.Real > 30f)
            {
                Application.Quit();
            }
        });
        Options = SundrelQuest.GameLaunch.Headless(DataFolder) with
        {
            Prepare = () =>
            {
                FrameLoop.Current = FrameLoop.Current with { Steps = FrameLoop.Current.Steps.Add(watch) };
                AppInitializer.Initialized += () => hasStarted = true;
            },
        };
        Restart(start: options => SundrelQuest.GameLaunch.Play(options, new WindowOptions((640, 360))));

        // This check comes first because a click that never arrived leaves both sides of the pair
        // null and fails here, before the value is unwrapped below.
        Assert.Equal((Clicked, "AppInitializer"), (click?.Place, click?.FirstRoot));
        Assert.NotEqual(Color.Black, click!.Value.Seen);
        Assert.DoesNotContain(Problems, problem => problem.StartsWith("[Error]", StringComparison.Ordinal));
    }

    [WindowFact]
    public void NoFrameRunsWhileTheWindowIsMinimised()
    {
        Runtime.Quit();
        var changes = new List<(bool Paused, int Frame)>();
        Application.PauseChanged += paused =>
        {
            changes.Add((paused, Time.Frame));
            // No frame runs during the pause, so a timer has to push the event that ends it. The
            // same delay after the restore lets some frames run before the quit.
            Task.Delay(
                300).ContinueWith(_ => Push(paused ? SDL_EventType.SDL_EVENT_WINDOW_RESTORED : SDL_EventType.SDL_EVENT_QUIT));
        };

        using (var host = new WindowHost(new WindowOptions((320, 240))))
        {
            host.Run(Options with { Prepare = () => MainThread.Post(() => Push(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED)) });
        }

        // Equal frame numbers at the pause and at its end show that the count stood still for
        // those 300 ms.
        Assert.Equal([(true, changes[0].Frame), (false, changes[0].Frame)], changes);
        Assert.True(Time.Frame > changes[0].Frame);
    }

    private static void Xdotool(string arguments) => Machine.Run(new ProcessStartInfo("xdotool", arguments));

    /// <summary>The colour of the screen's last frame at a place on it.</summary>
    private Color SeenOnScreen(Vector2 place)
    {
        _seen ??= new RenderTexture(Screen.Width, Screen.Height);
        Graphics.CopyScreen(_seen);
        return _seen.GetPixel((int)place.X, (int)place.Y);
    }

    private static void PushFinger(int finger, float x) => Push(new SDL_Event
    {
        tfinger = new() { type = SDL_EventType.SDL_EVENT_FINGER_DOWN, fingerID = (SDL_FingerID)finger, x = x, y = 0.5f },
    });

    private static void Push(SDL_EventType type) => Push(new SDL_Event { type = (uint)type });

    /// <summary>
    /// SDL copies the event into its queue, so the address of a parameter that dies with this call
    /// is enough.
    /// </summary>
    private static unsafe void Push(SDL_Event happened) => SDL3.SDL_PushEvent(&happened);

    public sealed class InputWitness : Component
    {
        public Vector2 Click { get; private set; }

        public Color ColorClicked { get; private set; }

        public Vector2[] Fingers { get; private set; } = [];

        public bool SawEscape { get; private set; }

        protected override void OnFrame()
        {
            if (Input.WasMousePressed)
            {
                var picture = new RenderTexture(Screen.Width, Screen.Height);
                Graphics.CopyScreen(picture);
                Click = Vector2.Round(Input.MousePosition);
                ColorClicked = picture.GetPixel((int)Click.X, (int)Click.Y);
            }

            // This is overwritten in each frame, so the value left for the test is that of the
            // last frame run.
            SawEscape = Input.WasPressed(Key.Escape);
            if (SawEscape || Time.Real > 30f)
            {
                Fingers = [.. Input.Touches.ToArray().Select(touch => Vector2.Round(touch.Position))];
                Application.Quit();
            }
        }
    }
}
