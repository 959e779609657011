/*
 * Translates one SDL event per call into at most one call on InputFeed, and keeps no state between
 * calls. Pointer positions are first brought to shares of the window and then passed through the
 * letterbox, while PhaseOf and KeyOf narrow SDL's values to the engine's and return null for
 * whatever is to be ignored.
 */
using SDL;

namespace Tolvo.Desktop;

/// <summary>Passes the window's mouse, finger and key events on to the engine.</summary>
internal static class WindowInput
{
    /// <param name="windowSize">In the units of mouse positions.</param>
    public static void Report(in SDL_Event happened, Letterbox box, Vector2 windowSize)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // SDL gives mouse positions in window units, so dividing makes them shares: x =
                // 400 in a window 800 wide becomes 0.5. A zero in the size would give infinity or
                // NaN.
                InputFeed.MouseMoved(box.ToLogical(new Vector2(happened.motion.x, happened.motion.y) / windowSize));
                break;
            // Press and release share this case, and the event's down flag tells them apart. Other
            // buttons fail the guard and are dropped.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputFeed.MouseButton(
                    box.ToLogical(new Vector2(happened.button.x, happened.button.y) / windowSize), happened.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Wheel(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            // Auto-repeats are skipped, so a held key is reported down once; repeated typing still
            // arrives as text events.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
                when !happened.key.repeat && KeyOf(happened.key.key) is { } key:
                InputFeed.Key(key, happened.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputFeed.Text(happened.text.GetText() ?? "");
                break;
            // Events that failed a guard above also get this far, but PhaseOf gives null for them
            // and nothing is reported.
            case var type when PhaseOf(type) is { } phase:
                // Finger positions come from SDL already as shares of the window from 0 to 1, so
                // dividing by the window size here would shrink them towards the corner.
                InputFeed.Finger(
                    (long)happened.tfinger.fingerID, phase, box.ToLogical(new Vector2(happened.tfinger.x, happened.tfinger.y)));
                break;
        }
    }

    private static TouchPhase? PhaseOf(SDL_EventType type) => type switch
    {
        SDL_EventType.SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
        SDL_EventType.SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
        SDL_EventType.SDL_EVENT_FINGER_UP => TouchPhase.Ended,
        SDL_EventType.SDL_EVENT_FINGER_CANCELED => TouchPhase.Canceled,
        _ => null,
    };

    /// <summary>
    /// A key missing from this table gives null and never reaches InputFeed.Key, so a newly
    /// supported key must be listed here.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_C => Key.C,
        _ => null,
    };
}
