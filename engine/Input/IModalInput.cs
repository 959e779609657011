namespace Tolvo.Engine;

/// <summary>Something in front of the app, such as a system dialog, that takes the presses meant for it.</summary>
public interface IModalInput
{
    /// <summary>Takes a finger or the mouse button coming down, in logical pixels from the bottom left.</summary>
    void OnPress(Vector2 position);

    /// <summary>Takes a key going down.</summary>
    void OnKey(Key key);
}
