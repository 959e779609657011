namespace Tolvo.Engine;

/// <summary>Where a host reports input, in logical pixels from the bottom left. It shows in <see cref="Input"/> from the next frame.</summary>
public static class InputFeed
{
    /// <summary>The last one gets every press in place of the app. Releases still pass, so that nothing stays held.</summary>
    public static List<IModalInput> Modals { get; } = [];

    /// <param name="device">Whatever number the host tells this finger apart by.</param>
    public static void Finger(long device, TouchPhase phase, Vector2 position)
    {
        if (phase == TouchPhase.Began && Modals is [.., var modal])
        {
            modal.OnPress(position);
            return;
        }

        Input.Fingers.Report(device, phase, position);
    }

    /// <summary>Reports the mouse at a new place, its button unchanged.</summary>
    public static void MouseMoved(Vector2 position) => Input.Mouse.Report(position, isDown: null);

    /// <summary>Reports the left button.</summary>
    public static void MouseButton(Vector2 position, bool isDown)
    {
        if (isDown && Modals is [.., var modal])
        {
            modal.OnPress(position);
            return;
        }

        Input.Mouse.Report(position, isDown);
    }

    /// <summary>Reports the notches the wheel turned, positive up and right.</summary>
    public static void Wheel(Vector2 notches) => Input.Mouse.ReportWheel(notches);

    /// <summary>Reports a key going down or up; a key going down while a modal is in front goes to it instead.</summary>
    public static void Key(Key key, bool isDown)
    {
        if (isDown && Modals is [.., var modal])
        {
            modal.OnKey(key);
            return;
        }

        Input.Keyboard.Report(key, isDown);
    }

    /// <summary>Reports characters typed, which show in <see cref="Input.TypedText"/>.</summary>
    public static void Text(string text) => Input.Keyboard.ReportText(text);

    /// <summary>
    /// Ends every touch, button press and key press, as when the window loses the focus and their ends would never come.
    /// </summary>
    public static void LetGoOfEverything()
    {
        Input.Fingers.LetGo();
        Input.Mouse.LetGo();
        Input.Keyboard.LetGo();
    }
}
