using SDL;
using static SDL.SDL3;

namespace Tolvo.Desktop;

/// <summary>
/// Puts into the window's own event queue what the mouse, a finger, the back key or the system would, so that a program
/// playing the game goes the way of real input. The mouse and fingers are placed by the window's size, so they come from
/// the main thread; the rest may come from any thread, as the way back from minimising must.
/// </summary>
public sealed unsafe class WindowEvents
{
    private readonly GlWindow _window;
    private readonly Func<Letterbox> _box;
    private Vector2? _mouse;

    internal WindowEvents(GlWindow window, Func<Letterbox> box) => (_window, _box) = (window, box);

    /// <param name="position">In logical pixels from the bottom left.</param>
    public void Finger(long finger, TouchPhase phase, Vector2 position)
    {
        var place = _box().ToPlace(position);
        var happened = new SDL_Event();
        happened.tfinger.type = phase switch
        {
            TouchPhase.Began => SDL_EventType.SDL_EVENT_FINGER_DOWN,
            TouchPhase.Ended => SDL_EventType.SDL_EVENT_FINGER_UP,
            TouchPhase.Canceled => SDL_EventType.SDL_EVENT_FINGER_CANCELED,
            _ => SDL_EventType.SDL_EVENT_FINGER_MOTION,
        };
        happened.tfinger.fingerID = (SDL_FingerID)(ulong)finger;
        (happened.tfinger.x, happened.tfinger.y, happened.tfinger.pressure) = (place.X, place.Y, 1f);
        happened.tfinger.windowID = SDL_GetWindowID(_window.Handle);
        Push(ref happened);
    }

    /// <summary>
    /// Moves the mouse with the left button held from landing to lifting, as a finger would: to the place and down as it
    /// begins, along while it moves, up as it ends or is called off. A move to where the mouse is sends nothing.
    /// </summary>
    /// <param name="position">In logical pixels from the bottom left.</param>
    public void Mouse(TouchPhase phase, Vector2 position)
    {
        var at = _box().ToPlace(position) * _window.Size;
        if (at != _mouse)
        {
            MoveMouse(at, isHeld: phase != TouchPhase.Began);
        }

        if (phase is not (TouchPhase.Moved or TouchPhase.Stationary))
        {
            PressMouse(at, isDown: phase == TouchPhase.Began);
        }
    }

    /// <summary>Presses and lets go of the back key, which is Escape on a keyboard.</summary>
    public void Back()
    {
        foreach (var isDown in (ReadOnlySpan<bool>)[true, false])
        {
            var happened = new SDL_Event();
            happened.key.type = isDown ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
            happened.key.key = SDL_Keycode.SDLK_ESCAPE;
            happened.key.scancode = SDL_Scancode.SDL_SCANCODE_ESCAPE;
            happened.key.down = isDown;
            happened.key.windowID = SDL_GetWindowID(_window.Handle);
            Push(ref happened);
        }
    }

    /// <summary>Puts the app away, as minimising does, or brings it back.</summary>
    public void Minimize(bool isMinimized)
    {
        var happened = new SDL_Event();
        happened.window.type = isMinimized ? SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED : SDL_EventType.SDL_EVENT_WINDOW_RESTORED;
        happened.window.windowID = SDL_GetWindowID(_window.Handle);
        Push(ref happened);
    }

    /// <summary>Asks the app to end, as closing the window does.</summary>
    public void Close()
    {
        var happened = new SDL_Event();
        happened.quit.type = SDL_EventType.SDL_EVENT_QUIT;
        Push(ref happened);
    }

    private void MoveMouse(Vector2 at, bool isHeld)
    {
        var moved = new SDL_Event();
        moved.motion.type = SDL_EventType.SDL_EVENT_MOUSE_MOTION;
        moved.motion.windowID = SDL_GetWindowID(_window.Handle);
        moved.motion.state = isHeld ? SDL_MouseButtonFlags.SDL_BUTTON_LMASK : 0;
        (moved.motion.x, moved.motion.y) = (at.X, at.Y);
        var from = _mouse ?? at;
        (moved.motion.xrel, moved.motion.yrel) = (at.X - from.X, at.Y - from.Y);
        Push(ref moved);
        _mouse = at;
    }

    private void PressMouse(Vector2 at, bool isDown)
    {
        var pressed = new SDL_Event();
        pressed.button.type = isDown ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        pressed.button.windowID = SDL_GetWindowID(_window.Handle);
        pressed.button.button = (byte)SDLButton.SDL_BUTTON_LEFT;
        pressed.button.down = isDown;
        pressed.button.clicks = 1;
        (pressed.button.x, pressed.button.y) = (at.X, at.Y);
        Push(ref pressed);
    }

    private static void Push(ref SDL_Event happened)
    {
        fixed (SDL_Event* pointer = &happened)
        {
            SDL_PushEvent(pointer);
        }
    }
}
