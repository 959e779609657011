namespace Tolvo.Engine;

/// <summary>Where a host reports input, in logical pixels from the bottom left. It shows in <see cref="Input"/> from the next frame.</summary>
public static class InputFeed
{
    /// <param name="device">Whatever number the host tells this finger apart by.</param>
    public static void Finger(long device, TouchPhase phase, Vector2 position) => Input.Fingers.Report(device, phase, position);

    public static void MouseMoved(Vector2 position) => Input.Mouse.Report(position, isDown: null);

    /// <summary>Reports the left button.</summary>
    public static void MouseButton(Vector2 position, bool isDown) => Input.Mouse.Report(position, isDown);

    public static void Wheel(Vector2 notches) => Input.Mouse.ReportWheel(notches);

    public static void Key(Key key, bool isDown) => Input.Keyboard.Report(key, isDown);

    public static void Text(string text) => Input.Keyboard.ReportText(text);
}
