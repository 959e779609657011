/*
 * Runs a real window with a paintable canvas, sends it mouse and touch strokes from outside the
 * frame loop, and checks a picture of the screen. DrawStrokes works on a task started when the
 * scene has loaded, while the window's loop runs on the test's thread. The two meet in
 * PaintWitness: the task sets IsDone, and the next late frame takes the shot and quits, which lets
 * Restart return to the checks.
 */
using System.Diagnostics;
using SDL;
using Tolvo.Cameras;
using Tolvo.Gameplay.Drawing;
using Tolvo.TouchInput;

namespace Tolvo.Desktop.Tests.Display;

public sealed class PaintingWindowTests : EngineTest
{
    [WindowFact]
    public void TheMouseAndFingersPaintTheCanvasOnScreen()
    {
        AddContent("Scenes/Paint.scene.yaml", """
            children:
              Painter: {PaintWitness: {}}
              Canvas:
                scale: [600, 400, 1]
                MeshRenderer: {}
                BoxCollider2D: {}
                TouchableCanvas: {renderer: ., canvasSize: 600, height: 400, brushColor: d03020, cancelPreviousTouches: false}
            """);
        Restart(start: options =>
        {
            // The window is 4:3 like the screen, so a place 0..1 across it is that share of the screen.
            Scenes.SceneLoaded += (_, _) => Task.Run(DrawStrokes);
            using var host = new WindowHost(new WindowOptions((640, 480)));
            host.Run(options with { FirstScene = "Paint", Prepare = () => AppSettings.Set("App.Name", "Paint test") });
        });

        var shot = PaintWitness.Shot!;

        // The mouse is finger 0, and so is the first real finger once the mouse is up.
        Assert.Equal([0, 0, 1], PaintWitness.Fingers);
        // The screen is 1024 by 768 with its origin at the bottom, and the window 640 by 480 with
        // its origin at the top. A finger halfway across at 0.66 down is at x 512 and y 0.34 * 768
        // = 261. The first point is on the mouse's stroke: window (220, 197) times 1.6, with y
        // flipped.
        Assert.All(
            new[] { new Vector2(352f, 453f), new Vector2(512f, 261f), new Vector2(640f, 215f) }, at => AssertPainted(shot, at));
        // A spot on the canvas that no stroke crosses stays white, and one beyond the canvas is
        // black.
        Assert.Equal(new Color32(255, 255, 255), Round(shot.GetPixel(512, 550)));
        Assert.Equal(new Color32(0, 0, 0), Round(shot.GetPixel(100, 700)));
    }

    /// <summary>A stroke of the mouse, then two fingers at once.</summary>
    private static void DrawStrokes()
    {
        // The dot in the window's name stands for the space of "Paint test", which would split the
        // argument. The pauses spread the moves over several frames.
        Machine.Run(new ProcessStartInfo(
            "xdotool",
            "search --sync --onlyvisible --name ^Paint.test$ windowfocus --sync %1 mousemove --window %1 200 200 "
            + "sleep 0.3 mousedown 1 mousemove --window %1 260 190 sleep 0.1 mousemove --window %1 330 200 sleep 0.1 "
            + "mousemove --window %1 440 240 sleep 0.3 mouseup 1 sleep 0.3"));
        // Both fingers go from 0.3 to 0.7 across in eleven events each, interleaved so that they
        // are down together.
        for (var step = 0; step <= 10; step++)
        {
            var phase = step == 0 ? SDL_EventType.SDL_EVENT_FINGER_DOWN : SDL_EventType.SDL_EVENT_FINGER_MOTION;
            PushFinger(phase, 1, 0.3f + step * 0.04f, 0.66f);
            PushFinger(phase, 2, 0.3f + step * 0.04f, 0.72f);
            Thread.Sleep(50);
        }

        PushFinger(SDL_EventType.SDL_EVENT_FINGER_UP, 1, 0.7f, 0.66f);
        PushFinger(SDL_EventType.SDL_EVENT_FINGER_UP, 2, 0.7f, 0.72f);
        Thread.Sleep(300);
        PaintWitness.IsDone = true;
    }

    private static void AssertPainted(Texture shot, Vector2 at)
    {
        var pixel = Round(shot.GetPixel((int)at.X, (int)at.Y));
        // The brush colour d03020 is (208, 48, 32), so white canvas fails on green and blue, and
        // black background on red.
        Assert.True(pixel.R > 150 && pixel.G < 120 && pixel.B < 120, $"{at}: {pixel}");
    }

    private static Color32 Round(Color color) => color;

    private static unsafe void PushFinger(SDL_EventType type, int finger, float x, float y)
    {
        var happened = new SDL_Event { tfinger = new() { type = type, fingerID = (SDL_FingerID)finger, x = x, y = y } };
        SDL3.SDL_PushEvent(&happened);
    }

    /// <summary>Gives the canvas a round brush and the app its cameras, and takes a picture of the screen at the end.</summary>
    public sealed class PaintWitness : Component
    {
        /// <summary>
        /// Written by the stroke task and read by the frame loop, hence volatile.
        /// </summary>
        public static volatile bool IsDone;

        public static Texture? Shot { get; private set; }

        public static List<int> Fingers { get; } = [];

        protected override void OnCreate()
        {
            (IsDone, Shot) = (false, null);
            Fingers.Clear();
            CameraManager.Init();
            TouchManager.Instance.OnTouchBegan += touch => Fingers.Add(touch.FingerId);
        }

        protected override void OnFirstFrame()
        {
            var brush = new Texture(24, 24);
            for (var x = 0; x < 24; x++)
            {
                for (var y = 0; y < 24; y++)
                {
                    // Opaque up to 11 texels from the centre, then fading to nothing at 12. Texel
                    // (0, 12) has its middle 11.51 away and gets an alpha of 0.49.
                    var edge = Math.Clamp(12f - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(12f)), 0f, 1f);
                    brush.SetPixel(x, y, Color.White with { A = edge });
                }
            }

            brush.Apply();
            Scenes.FindFirst<TouchableCanvas>()!.BrushTexture = brush;
        }

        protected override void OnLateFrame()
        {
            // The time limit ends the run with a picture even when the strokes never finish, so
            // the test fails on its checks instead of hanging.
            if (IsDone || Time.Real > 30f)
            {
                var picture = new RenderTexture(Screen.Width, Screen.Height);
                Graphics.CopyScreen(picture);
                Shot = DrawingHelper.RenderTextureToTexture2D(picture);
                Application.Quit();
            }
        }
    }
}
