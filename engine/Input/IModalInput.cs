namespace Tolvo.Engine;

/// <summary>Something in front of the app, such as a system dialog, that takes the presses meant for it.</summary>
public interface IModalInput
{
    void OnPress(Vector2 position);

    void OnKey(Key key);
}
