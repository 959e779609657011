namespace Tolvo.Engine;

/// <summary>The keys that the app listens to. Typed characters arrive as <see cref="Input.TypedText"/>.</summary>
public enum Key
{
    /// <summary>The back key.</summary>
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    C,
}
