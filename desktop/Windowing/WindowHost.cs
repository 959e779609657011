/*
 * Joins the window, its OpenGL device, the engine and the sound, and drives them in one loop. Run
 * starts the engine, then repeats Turn until a quit is requested; Turn handles the queued events,
 * measures the time passed and hands Advance a number of steps. Advance runs those steps, then
 * draws once enough have gathered. The logical size is fixed at construction, while the letterbox
 * follows the window as it changes. Dispose comes after Run has returned, as Run still needs the
 * device and the window.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tolvo.Desktop;

/// <summary>Plays the app in a window until it is closed.</summary>
public sealed unsafe class WindowHost : IDisposable
{
    private const string IconPath = "Icon";

    private readonly GlWindow _window;
    private readonly GlDevice _device;
    private readonly Vector2 _logicalSize;
    private readonly FramePacer _pacer = new();
    /// <summary>
    /// Null plays in real time; a number runs one step a turn regardless of the clock and draws
    /// once per that many steps.
    /// </summary>
    private readonly int? _drawEvery;
    private long _lastTick;
    private int _undrawnSteps;
    /// <summary>
    /// Starts true because SDL keeps the screen saver off by default, so only a difference from
    /// that needs a call.
    /// </summary>
    private bool _neverSleeps = true;

    /// <exception cref="LaunchException">There is no display or no OpenGL.</exception>
    public WindowHost(WindowOptions options)
    {
        _window = new GlWindow(options) { IsFullScreen = options.IsFullScreen };
        _drawEvery = options.DrawEvery is { } every ? Math.Max(1, every) : null;
        // The switch to full screen may not have finished, so the display's size decides the shape
        // then: 1920 by 1080 gives 1366 by 768.
        var (width, height) = Letterbox.LogicalSizeFor(options.IsFullScreen ? GlWindow.DesktopSize : _window.Size);
        _logicalSize = new Vector2(width, height);
        _device = new GlDevice(_window.Gl, width, height);
        Events = new WindowEvents(_window, () => Box);
    }

    /// <summary>Where made-up input joins the window's real events.</summary>
    public WindowEvents Events { get; }

    private Letterbox Box => new(_logicalSize, _window.SizeInPixels);

    /// <summary>Starts the engine on a logical screen that suits the window, and returns once it has quit.</summary>
    /// <exception cref="LaunchException">The engine cannot start.</exception>
    public void Run(RuntimeOptions options)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInstead);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInstead);
        Graphics.Device = _device;
        Application.MinimizeRequested += () => SDL_MinimizeWindow(_window.Handle);
        Runtime.Start(options with { ScreenWidth = (int)_logicalSize.X, ScreenHeight = (int)_logicalSize.Y });
        // Stepped faster than real time, the sound would only pile up ahead of the speakers.
        using var sound = _drawEvery is null ? SdlAudioOutput.TryOpen() : null;
        Mixer.Output = sound;
        _window.Show(Application.ProductName, Resources.Load<Texture>(IconPath));
        StartTextInput();
        // Taken after loading and showing, so that the time they took is not owed as steps.
        _lastTick = Stopwatch.GetTimestamp();
        while (!Application.IsQuitRequested)
        {
            Turn();
        }

        // Detached before the sound is disposed, which happens as this method returns.
        Mixer.Output = null;
        Runtime.Quit();
    }

    public void Dispose()
    {
        // The device goes before the window, whose OpenGL context it draws with.
        Graphics.Device = null;
        _device.Dispose();
        _window.Dispose();
    }

    /// <summary>Lets a request to end the process close the window, so that progress is saved.</summary>
    private static void CloseInstead(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        // If the event cannot be queued, Cancel stays false and the signal ends the process as
        // usual.
        signal.Cancel = SDL_PushEvent(&quit);
    }

    /// <summary>Typing is only for grown-ups with a keyboard; an on-screen one would cover the game.</summary>
    private void StartTextInput()
    {
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, "0");
        SDL_StartTextInput(_window.Handle);
    }

    private void Turn()
    {
        SDL_Event happened;
        if (Application.IsPaused)
        {
            // Given null, this waits but leaves the event queued for the loop below. The wait
            // counts as stalled time, not as steps to catch up on.
            SDL_WaitEvent(null);
            _pacer.Stall(Lap());
        }

        while (SDL_PollEvent(&happened))
        {
            Handle(happened);
        }

        // Asked again, since an event just handled may have paused or resumed the app.
        if (!Application.IsPaused)
        {
            var seconds = Lap();
            Advance(_drawEvery is null ? _pacer.Advance(seconds) : 1);
        }
    }

    private void Advance(int steps)
    {
        if (steps == 0)
        {
            // With 0.010 s owed, this sleeps about 0.0047 s; the floor of 0.0002 s keeps the loop
            // from spinning.
            SDL_DelayNS((ulong)(Math.Max(_pacer.SecondsUntilNextStep, 0.0002) * 1e9));
            return;
        }

        for (var i = 0; i < steps && !Application.IsQuitRequested; i++)
        {
            // Taking the stalled time empties it, so the first step of a batch gets it all and the
            // others get zero.
            Runtime.Step(_pacer.TakeStalled());
        }

        // In real time, several steps caught up at once still make one picture; with a draw
        // interval of 4, three turns return here and the fourth draws.
        _undrawnSteps += steps;
        if (_undrawnSteps < (_drawEvery ?? 1))
        {
            return;
        }

        _undrawnSteps = 0;
        Draw();
        if (_neverSleeps != Screen.NeverSleep)
        {
            _neverSleeps = Screen.NeverSleep;
            _ = _neverSleeps ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    private void Draw()
    {
        var box = Box;
        _device.Resize((int)box.Area.Width, (int)box.Area.Height);
        Graphics.DrawFrame();
        _device.EndFrame();
        _device.Present(box);
        SDL_GL_SwapWindow(_window.Handle);
    }

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Runtime.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                Runtime.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                Runtime.SetFocused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Another window gets the releases that would end what is held here.
                InputFeed.LetGoOfEverything();
                Runtime.SetFocused(false);
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                Application.AnnounceLowMemory();
                break;
            // Repeats from a held F11 fail this guard and go to the default case, so the mode
            // flips once per press.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when happened.key.key == SDL_Keycode.SDLK_F11 && !happened.key.repeat:
                _window.IsFullScreen = !_window.IsFullScreen;
                break;
            default:
                WindowInput.Report(happened, Box, _window.Size);
                break;
        }
    }

    /// <summary>The seconds since the last call.</summary>
    private double Lap()
    {
        (var before, _lastTick) = (_lastTick, Stopwatch.GetTimestamp());
        return Stopwatch.GetElapsedTime(before, _lastTick).TotalSeconds;
    }
}
