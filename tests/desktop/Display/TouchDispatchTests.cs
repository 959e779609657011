/*
 * Checks in a real window that a mouse click and two fingers end as touches on the handlers under
 * them. The host's run blocks the test, while a task started once the scene has loaded clicks
 * through xdotool and then pushes finger events into SDL's queue. A witness component in the scene
 * writes each start and end to a static list and quits after the sixth, which lets the run return
 * and the test compare the list, order included.
 */
using System.Diagnostics;
using SDL;
using Tolvo.TouchInput;

namespace Tolvo.Desktop.Tests.Display;

public sealed class TouchDispatchTests : EngineTest
{
    [WindowFact]
    public void TheWindowsMouseAndFingersReachHandlersThroughTheOneDispatcher()
    {
        AddContent("Scenes/Touch.scene.yaml", """
            children:
              Camera: {position: [0, 0, -1000], Camera: {isMain: true}, TouchWitness: {}}
              Left:
                position: [-256, 0]
                BoxCollider2D: {size: [200, 200]}
                TouchHandlerBehaviour: {handler: {handleMultipleTouch: true}}
              Right:
                position: [256, 0]
                BoxCollider2D: {size: [200, 200]}
                TouchHandlerBehaviour: {handler: {handleMultipleTouch: true}}
            """);
        Runtime.Quit();

        // The window is made 2:1, so the 4:3 screen has bars: a third of its width is a quarter of the screen's.
        Scenes.SceneLoaded += (_, _) => Task.Run(() =>
        {
            // The pattern's dot matches the space in the window's name, Touch test, where a space
            // would split the argument in two.
            Machine.Run(new ProcessStartInfo(
                "xdotool",
                "search --sync --onlyvisible --name ^Touch.test$ windowsize --sync %1 600 300 windowfocus --sync %1 "
                + "mousemove --window %1 200 150 sleep 0.3 click 1 sleep 0.3"));
            PushFinger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 1, x: 1f / 3f);
            // Two thirds of 600 is 400, and less the left bar of 100 that is 300 of the screen's
            // 400: three quarters, over Right.
            PushFinger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 2, x: 2f / 3f);
            Thread.Sleep(300);
            PushFinger(SDL_EventType.SDL_EVENT_FINGER_UP, 1, x: 1f / 3f);
            PushFinger(SDL_EventType.SDL_EVENT_FINGER_UP, 2, x: 2f / 3f);
        });

        using (var host = new WindowHost(new WindowOptions((640, 480))))
        {
            host.Run(Options with { FirstScene = "Touch", Prepare = () => AppSettings.Set("App.Name", "Touch test") });
        }

        // The click is heard as finger 0, and SDL's fingers 1 and 2 as 0 and 1.
        Assert.Equal(
            ["Left Began 0", "Left Ended 0", "Left Began 0", "Right Began 1", "Left Ended 0", "Right Ended 1"],
            TouchWitness.Heard);
    }

    private static unsafe void PushFinger(SDL_EventType type, int finger, float x)
    {
        var happened = new SDL_Event { tfinger = new() { type = type, fingerID = (SDL_FingerID)finger, x = x, y = 0.5f } };
        SDL3.SDL_PushEvent(&happened);
    }

    /// <summary>Writes down what the scene's handlers hear, and closes the window once both fingers have lifted.</summary>
    public sealed class TouchWitness : Component
    {
        public static List<string> Heard { get; } = [];

        protected override void OnCreate() => Heard.Clear();

        protected override void OnFirstFrame()
        {
            foreach (var handler in Scenes.FindAll<TouchHandlerBehaviour>())
            {
                handler.TouchStarted += (_, touch) => Heard.Add($"{handler.Name} Began {touch.FingerId}");
                handler.TouchEnded += (_, touch) =>
                {
                    Heard.Add($"{handler.Name} Ended {touch.FingerId}");
                    // Two lines come from the click and two from each finger.
                    if (Heard.Count == 6)
                    {
                        Application.Quit();
                    }
                };
            }
        }

        protected override void OnFrame()
        {
            // If an event is lost the count stays below six, and this limit ends the run so that
            // the comparison fails rather than the test hanging.
            if (Time.Real > 30f)
            {
                Application.Quit();
            }
        }
    }
}
