namespace Tolvo.Engine;

/// <summary>The keys that the app listens to. Typed characters arrive as <see cref="Input.TypedText"/>.</summary>
public enum Key
{
    /// <summary>The back key.</summary>
    Escape,
    /// <summary>The key that ends an edit or submits the selected control.</summary>
    Enter,
    /// <summary>The key that takes the last typed character away.</summary>
    Backspace,
    /// <summary>The delete key; the window reports it, though no control of the engine acts on it.</summary>
    Delete,
    /// <summary>The left arrow, which moves the selection left.</summary>
    Left,
    /// <summary>The right arrow, which moves the selection right.</summary>
    Right,
    /// <summary>The up arrow, which moves the selection up.</summary>
    Up,
    /// <summary>The down arrow, which moves the selection down.</summary>
    Down,
    /// <summary>The C key, which opens the network debug view on a development build.</summary>
    C,
}
